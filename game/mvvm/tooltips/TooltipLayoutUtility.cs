using System.Numerics;
using Platform.Engine;
using PortableMath = Orn.Pell.Core.Math;

namespace Orn.RxMvvm;

/// <summary>Placement maths of tooltips: positions are lower-left corners in the layout's space, y up.</summary>
public static class TooltipLayoutUtility
{
    /// <summary>
    /// Where the tooltip's lower-left corner goes beside that side of the origin, moved by the offset and clamped into
    /// the part of the layout rect beyond that side; true only when the tooltip plus the offset is strictly smaller than that part.
    /// </summary>
    public static bool TryLayoutTooltip(TooltipRelativeSide side, Rect layoutRect, Rect originRect, Vector2 tooltipSize, Vector2 tooltipPosOffset,
        out Vector2 tooltipRelativePos, TooltipLayoutOptions options = TooltipLayoutOptions.None)
    {
        var (xMin, yMin, xMax, yMax) = (layoutRect.xMin, layoutRect.yMin, layoutRect.xMax, layoutRect.yMax);
        float x;
        float y;
        switch (side)
        {
            case TooltipRelativeSide.Top:
                if (yMin < originRect.yMax)
                {
                    yMin = originRect.yMax;
                }

                x = originRect.x + (originRect.width - tooltipSize.X) * 0.5f;
                y = originRect.yMax;
                break;
            case TooltipRelativeSide.Bottom:
                if (yMax > originRect.yMin)
                {
                    yMax = originRect.yMin;
                    if (yMin >= yMax)
                    {
                        yMin = yMax - 1f;
                    }
                }

                // The height is not taken off here: the vertical clamp moves the tooltip below the origin.
                x = originRect.x + (originRect.width - tooltipSize.X) * 0.5f;
                y = originRect.yMin;
                break;
            case TooltipRelativeSide.Left:
                if (xMax > originRect.xMin)
                {
                    xMax = originRect.xMin;
                }

                x = originRect.xMin - tooltipSize.X;
                y = originRect.y + (originRect.height - tooltipSize.Y) * 0.5f;
                break;
            case TooltipRelativeSide.Right:
                if (xMin < originRect.xMax)
                {
                    xMin = originRect.xMax;
                }

                x = originRect.xMax;
                y = originRect.y + (originRect.height - tooltipSize.Y) * 0.5f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(side), side, null);
        }

        x += tooltipPosOffset.X;
        y += tooltipPosOffset.Y;
        var w = tooltipSize.X + Math.Abs(tooltipPosOffset.X);
        var h = tooltipSize.Y + Math.Abs(tooltipPosOffset.Y);
        // The lower bound is tested first, so a room smaller than the tooltip puts it at the room's start.
        if ((options & TooltipLayoutOptions.IgnoreHorizontal) == 0)
        {
            x = PortableMath.Clamp(x, xMin, xMax - w);
        }

        if ((options & TooltipLayoutOptions.IgnoreVertical) == 0)
        {
            y = PortableMath.Clamp(y, yMin, yMax - h);
        }

        tooltipRelativePos = new Vector2(x, y);
        return w < xMax - xMin && h < yMax - yMin;
    }

    /// <summary>The rect of <paramref name="target"/> in the space of <paramref name="targetSpace"/>, from the lower-left corner of its rect.</summary>
    public static Rect CalculateRelativeRect(RectTransform target, RectTransform targetSpace)
    {
        if (ReferenceEquals(target, targetSpace))
        {
            var own = target.rect;
            return new Rect(0f, 0f, own.width, own.height);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        for (var i = 0; i < 4; i++)
        {
            corners[i] = InverseTransformPoint(corners[i], targetSpace);
        }

        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[1].X, corners[1].Y - corners[0].Y);
    }

    /// <summary>The point in the local space of <paramref name="targetSpace"/>, measured from its rect's lower-left corner; z is 0.</summary>
    public static Vector3 InverseTransformPoint(Vector3 worldPoint, RectTransform targetSpace)
    {
        var local = targetSpace.InverseTransformPoint(worldPoint);
        var size = targetSpace.rect.size;
        return new Vector3(local.X + size.X * targetSpace.pivot.X, local.Y + size.Y * targetSpace.pivot.Y, 0f);
    }

    /// <summary>The anchored position that puts the target's lower-left corner at the relative position in its parent.</summary>
    public static Vector2 CalculateAnchoredPosition(RectTransform target, Vector2 targetSize, Vector2 targetRelativePos, Vector2 parentSize) =>
        targetRelativePos + targetSize * target.pivot - parentSize * (target.anchorMin + (target.anchorMax - target.anchorMin) * 0.5f);
}
