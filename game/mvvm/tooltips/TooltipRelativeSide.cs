namespace Orn.RxMvvm;

/// <summary>The side of its origin on which a tooltip is placed.</summary>
public enum TooltipRelativeSide
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
