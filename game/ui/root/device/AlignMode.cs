namespace Trn.Packages.CanvasTools;

/// <summary>How a safe-area fitter moves its element's edges.</summary>
public enum AlignMode
{
    Offsets = 0,
    Anchors = 1,
}
