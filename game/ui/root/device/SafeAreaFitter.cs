/*
 * Fits a UI element's edges to the area picked for each one. Both change callbacks lead to
 * UpdateRect, which clears the driven-property marks and then takes the offset or the anchor path
 * by mode. Either path collects new corners in locals, in one pass per target, and writes them to
 * the element only after the passes, if the numbers are usable. Areas come from
 * SafeAreaTransformExtension, converted into the element's own space for offsets and into the
 * parent's space for anchors.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>
/// Moves each edge of its element to the safe area, to the full (unsafe) area of the root canvas, or nowhere: by the
/// element's offsets, or by its anchors as fractions of the parent. Layout groups leave the element alone.
/// </summary>
public sealed class SafeAreaFitter : CanvasScalerAdvancedPresetsProviderHandlerBase, ILayoutIgnorer
{
    /// <summary>A written corner counts as changed when its squared distance from the previous value exceeds this.</summary>
    public const float sqrErr = 0.0001f;

    /// <summary>
    /// Absorbs rounding in anchor fractions, so that 0.00000005 becomes exactly 0.
    /// </summary>
    private const float PullEpsilon = 1e-7f;

    // The order in which edges are fitted: the unsafe area's edges last.
    private static readonly AlignTo[] Targets = [AlignTo.SafeArea, AlignTo.UnsafeArea];

    /// <summary>
    /// Filled only by the anchor path through Drive; the offset path marks nothing.
    /// </summary>
    private readonly DrivenRectTransformTracker _drivenRectTransformTracker = new();

    /// <summary>
    /// Read on each fit; setting it, or an edge's target, does not refit the element by itself.
    /// </summary>
    public AlignMode mode { get; set; } = AlignMode.Offsets;

    public AlignTo left { get; set; } = AlignTo.UnsafeArea;

    public AlignTo right { get; set; } = AlignTo.UnsafeArea;

    public AlignTo top { get; set; } = AlignTo.UnsafeArea;

    public AlignTo bottom { get; set; } = AlignTo.UnsafeArea;

    public bool ignoreLayout => true;

    protected override bool monitorParentChanges => true;

    public override bool OnPresetsDataChanged() => UpdateRect();

    /// <summary>Fits the element; true when the (last written) corner moved.</summary>
    public bool UpdateRect()
    {
        if (!sceneObject.activeInHierarchy)
        {
            return false;
        }

        // Drops the marks of the previous fit, so an edge or mode changed since then leaves no
        // stale driven anchor.
        _drivenRectTransformTracker.Clear();
        return mode == AlignMode.Offsets ? UpdateRectOffsets() : UpdateRectAnchors();
    }

    public bool UpdateRectOffsets()
    {
        var rect = rectTransform;
        var min = rect.offsetMin;
        var max = rect.offsetMax;
        bool lowerLeft = false, upperRight = false;
        // Nothing is written inside the loop, so both passes measure the same unmoved rect; an
        // edge has one target and is set at most once.
        foreach (var target in Targets)
        {
            if (!AnyEdge(target))
            {
                continue;
            }

            var area = AreaOf(target, rect);
            if (left == target)
            {
                // Adds the gap between the area's edge and the element's own edge to the current
                // offset: offset 10, area edge -100 and own edge -80 give -10.
                min.X = rect.offsetMin.X + area.xMin - rect.rect.xMin;
                lowerLeft = true;
            }

            if (bottom == target)
            {
                min.Y = rect.offsetMin.Y + area.yMin - rect.rect.yMin;
                lowerLeft = true;
            }

            if (right == target)
            {
                max.X = rect.offsetMax.X + area.xMax - rect.rect.xMax;
                upperRight = true;
            }

            if (top == target)
            {
                max.Y = rect.offsetMax.Y + area.yMax - rect.rect.yMax;
                upperRight = true;
            }
        }

        var changed = false;
        // A NaN or infinite coordinate leaves the whole corner as it was.
        if (lowerLeft && float.IsFinite(min.X) && float.IsFinite(min.Y))
        {
            // Measured before the write, while the old corner is still there. A move of less than
            // about 0.01 units is written but reported as unchanged.
            changed = Vector2.DistanceSquared(rect.offsetMin, min) > sqrErr;
            rect.offsetMin = min;
        }

        if (upperRight && float.IsFinite(max.X) && float.IsFinite(max.Y))
        {
            changed = Vector2.DistanceSquared(rect.offsetMax, max) > sqrErr;
            rect.offsetMax = max;
        }

        return changed;
    }

    /// <summary>
    /// Called directly, this skips UpdateRect's active check and the clearing of old marks.
    /// </summary>
    public bool UpdateRectAnchors()
    {
        var rect = rectTransform;
        // Anchors are fractions of a parent rect, so without one there is nothing to compute.
        if (rect.parent is not RectTransform parent)
        {
            return false;
        }

        var aMin = rect.anchorMin;
        var aMax = rect.anchorMax;
        bool minComputed = false, maxComputed = false;
        foreach (var target in Targets)
        {
            if (!AnyEdge(target))
            {
                continue;
            }

            var area = AreaOf(target, parent);
            var p = parent.rect;
            // A parent without width would mean dividing by zero; the edge then keeps its anchor
            // and goes unmarked.
            if (p.width > 0 && left == target)
            {
                // The area's distance from the parent's left edge over the parent's width: area x
                // -180 in a parent with x -200 and width 400 gives 0.05.
                aMin.X = PullToZeroOrOne((area.x - p.x) / p.width);
                minComputed = Drive(DrivenTransformProperties.AnchorMinX);
            }

            if (p.width > 0 && right == target)
            {
                aMax.X = PullToZeroOrOne((area.x + area.width - p.x) / p.width);
                maxComputed = Drive(DrivenTransformProperties.AnchorMaxX);
            }

            if (p.height > 0 && top == target)
            {
                aMax.Y = PullToZeroOrOne((area.y + area.height - p.y) / p.height);
                maxComputed = Drive(DrivenTransformProperties.AnchorMaxY);
            }

            if (p.height > 0 && bottom == target)
            {
                aMin.Y = PullToZeroOrOne((area.y - p.y) / p.height);
                minComputed = Drive(DrivenTransformProperties.AnchorMinY);
            }
        }

        if (minComputed && maxComputed)
        {
            // Both corners are checked before either is written, so a bad one cannot leave the
            // anchors half updated.
            if (!IsValid(aMin) || !IsValid(aMax))
            {
                return false;
            }

            rect.anchorMin = aMin;
            return WriteAnchorMax(aMax);
        }

        if (minComputed)
        {
            if (!IsValid(aMin))
            {
                return false;
            }

            var moved = Vector2.DistanceSquared(rect.anchorMin, aMin) > sqrErr;
            rect.anchorMin = aMin;
            return moved;
        }

        return maxComputed && IsValid(aMax) && WriteAnchorMax(aMax);
    }

    /// <summary>0 or 1 when the value lies within 1e-7 of it, else the value.</summary>
    public static float PullToZeroOrOne(float currentValue) =>
        IsNear(currentValue, 0, PullEpsilon) ? 0 : IsNear(currentValue, 1, PullEpsilon) ? 1 : currentValue;

    /// <summary>
    /// Both bounds are inclusive. NaN fails the comparisons, so PullToZeroOrOne passes it through
    /// and IsValid rejects it later.
    /// </summary>
    public static bool IsNear(float currentValue, float destValue, float epsilon) =>
        destValue - epsilon <= currentValue && currentValue <= destValue + epsilon;

    protected override void OnRectDataChanged() => UpdateRect();

    protected override void OnDisable()
    {
        _drivenRectTransformTracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        base.OnDisable();
    }

    private static Rect AreaOf(AlignTo target, RectTransform rect) =>
        target == AlignTo.SafeArea ? SafeAreaTransformExtension.GetSafeAreaRect(rect) : SafeAreaTransformExtension.GetUnsafeAreaRect(rect);

    /// <summary>
    /// Lets the fit skip computing an area that no edge uses.
    /// </summary>
    private bool AnyEdge(AlignTo target) => left == target || right == target || top == target || bottom == target;

    /// <summary>
    /// Returns true so that the caller marks the anchor as driven and sets its computed flag in one
    /// statement.
    /// </summary>
    private bool Drive(DrivenTransformProperties property)
    {
        _drivenRectTransformTracker.Add(this, rectTransform, property);
        return true;
    }

    private bool WriteAnchorMax(Vector2 aMax)
    {
        var moved = Vector2.DistanceSquared(rectTransform.anchorMax, aMax) > sqrErr;
        rectTransform.anchorMax = aMax;
        return moved;
    }

    /// <summary>
    /// NaN or infinity in either coordinate makes the squared length non-finite; the cap also
    /// rejects anchors longer than about 1e15.
    /// </summary>
    private static bool IsValid(Vector2 anchor) => anchor.LengthSquared() is var length && float.IsFinite(length) && length <= 1e30f;
}
