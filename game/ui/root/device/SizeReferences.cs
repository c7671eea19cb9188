namespace Trn.Packages.CanvasTools;

/// <summary>The side of the screen that the size units measure.</summary>
public enum SizeReferences
{
    height = 0,
    width = 1,
    minSide = 2,
    maxSide = 3,
}
