namespace Trn.Packages.CanvasTools;

/// <summary>Where a safe-area fitter puts an edge.</summary>
public enum AlignTo
{
    None = 0,
    SafeArea = 1,
    UnsafeArea = 2,
}
