using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Placement maths of tooltips: positions are lower-left corners in the layout's space.</summary>
public static class TooltipLayoutUtility
{
    /// <summary>
    /// Places the tooltip beyond the side of the origin, centred on it along the other axis, moved by the offset and
    /// clamped into the room beyond that side; true only when the tooltip (plus the offset) is smaller than that room.
    /// </summary>
    public static bool TryLayoutTooltip(TooltipRelativeSide side, Rect layoutRect, Rect originRect, Vector2 tooltipSize, Vector2 tooltipPosOffset,
        out Vector2 tooltipRelativePos, TooltipLayoutOptions options = TooltipLayoutOptions.None)
    {
        var room = RoomBeyond(side, layoutRect, originRect);
        var position = Beside(side, originRect, tooltipSize) + tooltipPosOffset;
        if ((options & TooltipLayoutOptions.IgnoreHorizontal) == 0)
        {
            position.X = Clamp(position.X, room.xMin, room.xMax - tooltipSize.X);
        }

        if ((options & TooltipLayoutOptions.IgnoreVertical) == 0)
        {
            position.Y = Clamp(position.Y, room.yMin, room.yMax - tooltipSize.Y);
        }

        tooltipRelativePos = position;
        var needed = tooltipSize + Vector2.Abs(tooltipPosOffset);
        return needed.X < room.width && needed.Y < room.height;
    }

    /// <summary>The rect of <paramref name="target"/> in the space of <paramref name="targetSpace"/>, from the lower-left corner of its rect.</summary>
    public static Rect CalculateRelativeRect(RectTransform target, RectTransform targetSpace)
    {
        var spaceRect = targetSpace.rect;
        if (ReferenceEquals(target, targetSpace))
        {
            return new Rect(0f, 0f, spaceRect.width, spaceRect.height);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = targetSpace.InverseTransformPoint(corner);
            var point = new Vector2(local.X, local.Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.MinMaxRect(min.X - spaceRect.xMin, min.Y - spaceRect.yMin, max.X - spaceRect.xMin, max.Y - spaceRect.yMin);
    }

    /// <summary>The anchored position that puts the target's lower-left corner at the relative position in its parent.</summary>
    public static Vector2 CalculateAnchoredPosition(RectTransform target, Vector2 targetSize, Vector2 targetRelativePos, Vector2 parentSize)
    {
        var anchorCentre = target.anchorMin + (target.anchorMax - target.anchorMin) / 2f;
        return targetRelativePos + targetSize * target.pivot - parentSize * anchorCentre;
    }

    private static Rect RoomBeyond(TooltipRelativeSide side, Rect layout, Rect origin) => side switch
    {
        TooltipRelativeSide.Top => Rect.MinMaxRect(layout.xMin, origin.yMax, layout.xMax, layout.yMax),
        TooltipRelativeSide.Bottom => Rect.MinMaxRect(layout.xMin, layout.yMin, layout.xMax, origin.yMin),
        TooltipRelativeSide.Left => Rect.MinMaxRect(layout.xMin, layout.yMin, origin.xMin, layout.yMax),
        TooltipRelativeSide.Right => Rect.MinMaxRect(origin.xMax, layout.yMin, layout.xMax, layout.yMax),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
    };

    private static Vector2 Beside(TooltipRelativeSide side, Rect origin, Vector2 size) => side switch
    {
        TooltipRelativeSide.Top => new Vector2(origin.center.X - size.X / 2f, origin.yMax),
        TooltipRelativeSide.Bottom => new Vector2(origin.center.X - size.X / 2f, origin.yMin - size.Y),
        TooltipRelativeSide.Left => new Vector2(origin.xMin - size.X, origin.center.Y - size.Y / 2f),
        _ => new Vector2(origin.xMax, origin.center.Y - size.Y / 2f),
    };

    // Never fails on a room smaller than the tooltip: the lower bound wins, as the fit test reports.
    private static float Clamp(float value, float min, float max) => Math.Max(min, Math.Min(value, max));
}
