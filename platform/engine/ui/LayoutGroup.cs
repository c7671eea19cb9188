using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Places the active children of its element that do not ignore layout. Reports the sizes its children need,
/// so that groups nest; rebuilt only when a property, a child or its own size changed.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private Vector2 _totalMinSize = Vector2.Zero;
    private Vector2 _totalPreferredSize = Vector2.Zero;
    private Vector2 _totalFlexibleSize = Vector2.Zero;
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    protected DrivenRectTransformTracker tracker { get; private set; } = new();

    /// <summary>The children placed by the last rebuild, in sibling order.</summary>
    protected List<RectTransform> rectChildren { get; private set; } = new();

    public RectOffset padding
    {
        get => _padding;
        set
        {
            _padding = value;
            MarkLayoutDirty();
        }
    }

    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    public virtual float minWidth => GetTotalMinSize(0);
    public virtual float preferredWidth => GetTotalPreferredSize(0);
    public virtual float flexibleWidth => GetTotalFlexibleSize(0);
    public virtual float minHeight => GetTotalMinSize(1);
    public virtual float preferredHeight => GetTotalPreferredSize(1);
    public virtual float flexibleHeight => GetTotalFlexibleSize(1);
    public virtual int layoutPriority => 0;

    /// <summary>Collects the children to place; derived groups then compute their sizes along the horizontal axis.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in rectTransform.Children)
        {
            if (child is RectTransform rect && child.sceneObject.activeInHierarchy && !IgnoresLayout(rect))
            {
                rectChildren.Add(rect);
            }
        }

        tracker.Clear();
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => _totalMinSize[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferredSize[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexibleSize[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMinSize[axis] = totalMin;
        _totalPreferredSize[axis] = totalPreferred;
        _totalFlexibleSize[axis] = totalFlexible;
    }

    /// <summary>Where content of the given size starts along an axis, after the padding, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var requiredSpace = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var availableSpace = rectTransform.rect.size[axis];
        var surplusSpace = availableSpace - requiredSpace;
        return (axis == 0 ? padding.left : padding.top) + surplusSpace * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 for left or upper, 0.5 for center or middle, 1 for right or lower.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child at pos from the parent's left (or top) edge, with the given size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        tracker.Add(this, rect, DrivenTransformProperties.Anchors | (axis == 0
            ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX
            : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY));
        AnchorTopLeft(rect);
        var sizeDelta = rect.sizeDelta;
        sizeDelta[axis] = size;
        rect.sizeDelta = sizeDelta;
        PlaceAlongAxis(rect, axis, pos, size, scaleFactor);
    }

    /// <summary>Puts a child at pos keeping its size.</summary>
    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        tracker.Add(this, rect, DrivenTransformProperties.Anchors |
            (axis == 0 ? DrivenTransformProperties.AnchoredPositionX : DrivenTransformProperties.AnchoredPositionY));
        AnchorTopLeft(rect);
        PlaceAlongAxis(rect, axis, pos, rect.sizeDelta[axis], scaleFactor);
    }

    private static void AnchorTopLeft(RectTransform rect)
    {
        rect.anchorMin = Vector2.UnitY;
        rect.anchorMax = Vector2.UnitY;
    }

    private static void PlaceAlongAxis(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        var anchoredPosition = rect.anchoredPosition;
        anchoredPosition[axis] = axis == 0
            ? pos + size * rect.pivot[axis] * scaleFactor
            : -pos - size * (1f - rect.pivot[axis]) * scaleFactor;
        rect.anchoredPosition = anchoredPosition;
    }

    protected void SetProperty<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
        {
            MarkLayoutDirty();
        }
    }

    protected internal override void OnEnable() => MarkLayoutDirty();

    protected internal override void OnDisable()
    {
        tracker.Clear();
        MarkLayoutDirty();
    }

    /// <summary>A group inside another is resized by that group's own rebuild.</summary>
    protected internal override void OnRectTransformDimensionsChange()
    {
        if (transform.parent?.sceneObject.GetComponent<ILayoutGroup>() is null)
        {
            MarkLayoutDirty();
        }
    }

    protected internal override void OnTransformChildrenChanged() => MarkLayoutDirty();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        tracker = new DrivenRectTransformTracker();
        _padding = new RectOffset(_padding.left, _padding.right, _padding.top, _padding.bottom);
        rectChildren = new List<RectTransform>();
    }

    private static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var component in rect.sceneObject.Components)
        {
            if (component is ILayoutIgnorer { ignoreLayout: true } && LayoutUtility.IsLive(component))
            {
                return true;
            }
        }

        return false;
    }
}
