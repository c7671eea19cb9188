/*
 * Draws the arrow of a tooltip in two steps. CalculateRelativePositionOffset gives the gap that
 * the arrow needs between tooltip and origin, and Layout then shows that one arrow and places it
 * on the edge facing the origin. Both pick the arrow opposite the side, since a tooltip above its
 * origin points down.
 */
using System.Numerics;
using Platform.Engine;
using PortableMath = Orn.Pell.Core.Math;

namespace Orn.RxMvvm;

/// <summary>A tooltip with an arrow on each edge: only the one facing the origin shows, centred on the origin and kept off the corners.</summary>
public class ArrowTooltipLayout : TooltipLayout
{
    public RectTransform? leftArrow;
    public RectTransform? rightArrow;
    public RectTransform? topArrow;
    public RectTransform? bottomArrow;
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;
    public bool updateContentPivot;
    public RectTransform? content;

    public override Vector2 CalculateRelativePositionOffset(TooltipRelativeSide side) => side switch
    {
        TooltipRelativeSide.Top => new Vector2(0f, Size(bottomArrow).Y),
        TooltipRelativeSide.Bottom => new Vector2(0f, -Size(topArrow).Y),
        TooltipRelativeSide.Left => new Vector2(-Size(rightArrow).X, 0f),
        TooltipRelativeSide.Right => new Vector2(Size(leftArrow).X, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
    };

    public override void Layout(TooltipRelativeSide side, Rect relativeOriginRect)
    {
        // The tuple holds the arrow, the step from its tip to its lower-left corner in arrow
        // sizes, and the axis it may slide along.
        var (arrow, sizeOffset, clampAxis) = side switch
        {
            TooltipRelativeSide.Top => (bottomArrow, new Vector2(-0.5f, -1f), new Vector2(1f, 0f)),
            TooltipRelativeSide.Bottom => (topArrow, new Vector2(-0.5f, 0f), new Vector2(1f, 0f)),
            TooltipRelativeSide.Left => (rightArrow, new Vector2(0f, -0.5f), new Vector2(0f, 1f)),
            TooltipRelativeSide.Right => (leftArrow, new Vector2(-1f, -0.5f), new Vector2(0f, 1f)),
            _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
        };
        foreach (var each in new[] { leftArrow, rightArrow, topArrow, bottomArrow })
        {
            each?.sceneObject.SetActive(ReferenceEquals(each, arrow));
        }

        // Tested after the loop, so the other arrows are hidden even when this side has none.
        if (arrow is null)
        {
            return;
        }

        var p = rectTransform.rect.size;
        var a = arrow.rect.size;
        var centre = relativeOriginRect.center;
        var cx = PortableMath.Clamp(centre.X, clampAxis.X * paddingLeft, p.X - clampAxis.X * paddingRight);
        // Across the slide axis the padding is multiplied by 0, so the clamp pins the tip to the
        // edge. For Top, a 200x100 tooltip, paddings of 10 and an origin centre of (60, -20) give
        // the tip (60, 0), and a 20x10 arrow gets the corner (50, -10), just below the tooltip.
        var cy = PortableMath.Clamp(centre.Y, clampAxis.Y * paddingBottom, p.Y - clampAxis.Y * paddingTop);
        var corner = new Vector2(cx + sizeOffset.X * a.X, cy + sizeOffset.Y * a.Y);
        arrow.anchoredPosition = TooltipLayoutUtility.CalculateAnchoredPosition(arrow, a, corner, p);
        if (updateContentPivot && content is not null)
        {
            content.pivot = new Vector2(cx / p.X, cy / p.Y);
        }
    }

    private static Vector2 Size(RectTransform? arrow) => arrow?.rect.size ?? Vector2.Zero;
}
