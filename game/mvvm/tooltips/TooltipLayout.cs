using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Adapts a tooltip to the side it is placed on (an arrow, a margin).</summary>
public abstract class TooltipLayout : UIBehaviour
{
    /// <summary>The offset added to the tooltip's position for that side.</summary>
    public abstract Vector2 CalculateRelativePositionOffset(TooltipRelativeSide side);

    /// <summary>Adapts the tooltip to the chosen side, given the origin's rect in the tooltip's space.</summary>
    public abstract void Layout(TooltipRelativeSide side, Rect relativeOriginRect);
}
