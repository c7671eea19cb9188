/*
 * Lays children out in a line, with isVertical choosing which axis is the line and which runs
 * across it. For each axis, CalcAlongAxis first totals the children's minimum, preferred and
 * flexible sizes and stores them in the base class; SetChildrenAlongAxis later reads the element's
 * real size and hands over to SetChildrenAlong or SetChildrenAcross. Along the line the stored
 * totals decide how space is shared, so the calculation for an axis has to precede its placement.
 * Both phases read children through GetChildSizes with the same flags, which keeps the totals and
 * the individual sizes consistent.
 */
namespace Platform.Engine;

/// <summary>Places children in a row or a column with spacing; can control their sizes and share spare space out.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// With the defaults, children are both resized and stretched, so a new group fills its element
    /// with them.
    /// </summary>
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childScaleWidth;
    private bool _childScaleHeight;
    private bool _reverseArrangement;

    /// <summary>True for a column, false for a row.</summary>
    protected abstract bool isVertical { get; }

    public float spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>Children share the spare width even when they report no flexible width.</summary>
    public bool childForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetProperty(ref _childForceExpandWidth, value);
    }

    public bool childForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetProperty(ref _childForceExpandHeight, value);
    }

    /// <summary>The group sets the children's widths from their layout sizes; otherwise it only places them.</summary>
    public bool childControlWidth
    {
        get => _childControlWidth;
        set => SetProperty(ref _childControlWidth, value);
    }

    public bool childControlHeight
    {
        get => _childControlHeight;
        set => SetProperty(ref _childControlHeight, value);
    }

    /// <summary>The children's scale counts in their sizes.</summary>
    public bool childScaleWidth
    {
        get => _childScaleWidth;
        set => SetProperty(ref _childScaleWidth, value);
    }

    public bool childScaleHeight
    {
        get => _childScaleHeight;
        set => SetProperty(ref _childScaleHeight, value);
    }

    /// <summary>Places the last child first.</summary>
    public bool reverseArrangement
    {
        get => _reverseArrangement;
        set => SetProperty(ref _reverseArrangement, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Refills rectChildren, which the vertical calculation and both placement passes then
        // reuse without collecting again.
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>Sums the children's sizes along the group's axis, or takes their largest across it.</summary>
    private void CalcAlongAxis(int axis)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var totalMin = combinedPadding;
        var totalPreferred = combinedPadding;
        var totalFlexible = 0f;
        // True when this axis runs across the line: a column (true) on axis 0 gives true, on axis
        // 1 false; a row gives the reverse.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = rectChildren.Count;
        for (var i = 0; i < count; i++)
        {
            var child = rectChildren[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            // The flexible size is scaled too, because placement multiplies the whole child size,
            // including its flexible share, by the scale. Otherwise the shares would not add up to
            // the spare space.
            if (useScale)
            {
                var scale = child.localScale[axis];
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }

            if (alongOtherAxis)
            {
                // Across the line children do not add up: the group needs only its largest child
                // plus the padding.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        // The loop added a spacing after each child, and n children have n - 1 gaps. An empty
        // group keeps just its padding.
        if (!alongOtherAxis && count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // Keeps preferred at or above minimum, so the interpolation range in SetChildrenAlong is
        // not negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along one axis.</summary>
    private void SetChildrenAlongAxis(int axis)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignmentOnAxis = GetAlignmentOnAxis(axis);
        // The same axis test as in CalcAlongAxis, so an axis that was summed is placed along the
        // line and one that took the largest is placed across it.
        if (isVertical ^ (axis == 1))
        {
            SetChildrenAcross(axis, size, controlSize, useScale, forceExpand, alignmentOnAxis);
        }
        else
        {
            SetChildrenAlong(axis, size, controlSize, useScale, forceExpand, alignmentOnAxis);
        }
    }

    private void SetChildrenAcross(int axis, float size, bool controlSize, bool useScale, bool forceExpand, float alignmentOnAxis)
    {
        var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
        foreach (var child in rectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? child.localScale[axis] : 1f;
            // A flexible child fills the inner size, while others stop at their preferred size:
            // with 180 inside, a minimum of 50 and a preferred size of 120, the result is 180 or
            // 120.
            var requiredSpace = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
            var startOffset = GetStartOffset(axis, requiredSpace * scale);
            if (controlSize)
            {
                SetChildAlongAxisWithScale(child, axis, startOffset, requiredSpace, scale);
            }
            else
            {
                // The child keeps its own size and is aligned within the space reserved for it:
                // 100 wide in a space of 180 with centre alignment is shifted by 40.
                var offsetInCell = (requiredSpace - child.sizeDelta[axis]) * alignmentOnAxis;
                SetChildAlongAxisWithScale(child, axis, startOffset + offsetInCell, scale);
            }
        }
    }

    private void SetChildrenAlong(int axis, float size, bool controlSize, bool useScale, bool forceExpand, float alignmentOnAxis)
    {
        // Starts at the leading padding; this stands when children fill the line or overflow it.
        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var itemFlexibleMultiplier = 0f;
        var surplusSpace = size - GetTotalPreferredSize(axis);
        if (surplusSpace > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0)
            {
                // Nobody takes the spare space, so the whole block is aligned instead.
                // GetStartOffset adds the padding itself, hence its removal from the total here.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else
            {
                // Spare space per unit of flexible size: 400 available, 300 preferred and flexible
                // sizes of 1 and 3 give 25 per unit, so shares of 25 and 75.
                itemFlexibleMultiplier = surplusSpace / GetTotalFlexibleSize(axis);
            }
        }

        var minMaxLerp = 0f;
        // Equal totals would divide by zero, and leave nothing to interpolate.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            // How far children grow from minimum to preferred: with totals of 100 and 300, a size
            // of 200 gives 0.5. Below the minimum total it stays 0, so children keep their minimum
            // and run past the end.
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        }

        var count = rectChildren.Count;
        for (var n = 0; n < count; n++)
        {
            // Only the order of reading is reversed; positions still advance from the left or top.
            var child = rectChildren[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? child.localScale[axis] : 1f;
            // The flexible part is non-zero only with spare space, when the interpolation has
            // already reached the preferred size.
            var childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            }
            else
            {
                // An uncontrolled child only moves within its slot; childSize is the slot's
                // length, which may exceed the child when expansion is forced.
                var offsetInCell = (childSize - child.sizeDelta[axis]) * alignmentOnAxis;
                SetChildAlongAxisWithScale(child, axis, pos + offsetInCell, scale);
            }

            // Advances by the scaled size, matching the scaled totals from CalcAlongAxis.
            pos += childSize * scale + spacing;
        }
    }

    /// <summary>A controlled child reports its layout sizes; an uncontrolled one counts with its current size.</summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes keep the slot from shrinking below the child's
            // current size.
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            // Raises only values under 1, so children reporting none share equally, while one
            // reporting 3 still gets three times a share of 1.
            flexible = Math.Max(flexible, 1f);
        }
    }
}
