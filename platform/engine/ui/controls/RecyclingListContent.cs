using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The content of a scroll view showing a long list of equal items with only as many item objects as fit the
/// viewport (plus one): copies of the inactive prototype child are moved to the items that come into view and bound
/// anew through <see cref="bindItem"/>. The content is anchored and pivoted at its top (vertical lists) or left
/// (horizontal lists) edge; items are laid out from there.
/// </summary>
public class RecyclingListContent : UIBehaviour
{
    private readonly List<(SceneObject Item, int Index)> _shown = new();
    private int _itemCount;

    public ScrollRect? scrollRect { get; set; }

    /// <summary>The item the shown ones are copied from; kept inactive.</summary>
    public RectTransform? itemPrototype { get; set; }

    /// <summary>An item's height (vertical lists) or width (horizontal lists).</summary>
    public float itemSize { get; set; } = 30f;

    public float spacing { get; set; }

    public bool vertical { get; set; } = true;

    /// <summary>Called with the index and the item object each time an object starts showing another item.</summary>
    public Action<int, SceneObject>? bindItem { get; set; }

    /// <summary>The item objects that exist now, shown or not.</summary>
    public int instanceCount => _shown.Count;

    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            var length = _itemCount == 0 ? 0f : _itemCount * Stride - spacing;
            var size = rectTransform.sizeDelta;
            rectTransform.sizeDelta = vertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);
            Refresh(rebindAll: true);
        }
    }

    /// <summary>Binds every shown item again (after the items' data changed).</summary>
    public void RefreshItems() => Refresh(rebindAll: true);

    protected internal override void LateUpdate() => Refresh(rebindAll: false);

    private float Stride => itemSize + spacing;

    private void Refresh(bool rebindAll)
    {
        if (itemPrototype is null || Stride <= 0f)
        {
            return;
        }

        itemPrototype.sceneObject.SetActive(false);
        var (first, count) = VisibleRange();
        while (_shown.Count < count)
        {
            var copy = EngineObject.Instantiate(itemPrototype.sceneObject, transform);
            _shown.Add((copy, -1));
        }

        for (var slot = 0; slot < _shown.Count; slot++)
        {
            var (item, shownIndex) = _shown[slot];
            var index = first + slot;
            var visible = slot < count && index < _itemCount;
            item.SetActive(visible);
            if (!visible)
            {
                _shown[slot] = (item, -1);
                continue;
            }

            Place(item.rectTransform!, index);
            if (rebindAll || shownIndex != index)
            {
                _shown[slot] = (item, index);
                bindItem?.Invoke(index, item);
            }
        }
    }

    // The first item at the viewport's near edge and as many as cover the viewport, plus one for the partial item.
    private (int First, int Count) VisibleRange()
    {
        var view = (scrollRect?.viewport ?? scrollRect?.rectTransform)?.rect.size ?? rectTransform.rect.size;
        var viewLength = vertical ? view.Y : view.X;
        var scrolled = vertical ? rectTransform.anchoredPosition.Y : -rectTransform.anchoredPosition.X;
        var first = Math.Clamp((int)MathF.Floor(scrolled / Stride), 0, Math.Max(0, _itemCount - 1));
        var count = Math.Min(_itemCount, (int)MathF.Ceiling(viewLength / Stride) + 1);
        return (first, count);
    }

    private void Place(RectTransform item, int index)
    {
        var edge = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        item.anchorMin = item.anchorMax = item.pivot = edge;
        var offset = index * Stride;
        item.anchoredPosition = vertical ? new Vector2(0f, -offset) : new Vector2(offset, 0f);
    }
}
