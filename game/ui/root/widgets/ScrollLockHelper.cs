using System.Numerics;
using Platform.Engine;
using Trn.UIExtensions;

namespace Trn.Ost.UI;

/// <summary>Keeps a section header at the top of a scroll view's visible area while its section scrolls past.</summary>
public sealed class ScrollLockHelper : UIBehaviour
{
    /// <summary>x: the gap kept below the viewport's top edge; y: added to the lower limit.</summary>
    public Vector2 paddingVertical;

    /// <summary>The section the header belongs to.</summary>
    public RectTransform? container;

    private ScrollRect? _scrollRect;
    private Action<Vector2>? _onChanged;

    protected override void Start()
    {
        _scrollRect = FindScroll(transform.parent);
        if (_scrollRect is not null)
        {
            _onChanged = _ => Follow();
            _scrollRect.onValueChanged.AddListener(_onChanged);
        }
    }

    protected override void OnDestroy()
    {
        if (_scrollRect is not null && _onChanged is not null)
        {
            _scrollRect.onValueChanged.RemoveListener(_onChanged);
        }
    }

    private void Follow()
    {
        if (!sceneObject.activeInHierarchy || container is null || _scrollRect is null)
        {
            return;
        }

        var viewport = _scrollRect.viewport ?? _scrollRect.rectTransform;
        var box = container.GetBoundsRelativeTo(viewport);
        var top = viewport.rect.height / 2f - (box.center.Y + box.extents.Y) - paddingVertical.X;
        var low = rectTransform.rect.height - container.rect.height + paddingVertical.Y;
        var y = top < low ? low : MathF.Min(top, 0f);
        rectTransform.anchoredPosition = new Vector2(0f, y);
    }

    private static ScrollRect? FindScroll(Transform? node)
    {
        for (; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<ScrollRect>() is { } scroll)
            {
                return scroll;
            }
        }

        return null;
    }
}
