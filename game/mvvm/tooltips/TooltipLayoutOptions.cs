namespace Orn.RxMvvm;

/// <summary>Axes on which a tooltip's position is not clamped into its layout rect.</summary>
[Flags]
public enum TooltipLayoutOptions
{
    None = 0,
    IgnoreHorizontal = 1,
    IgnoreVertical = 2,
}
