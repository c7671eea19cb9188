namespace Orn.RxMvvm;

/// <summary>The sides of its origin on which a tooltip may be placed.</summary>
[Flags]
public enum TooltipRelativeSides
{
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
    Any = -1,
}
