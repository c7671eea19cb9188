namespace Platform.Engine;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (1).</summary>
    Horizontal = 0,

    /// <summary>From the bottom (origin 0) or the top (1).</summary>
    Vertical = 1,

    /// <summary>A quarter turn about a corner: bottom left 0, top left 1, top right 2, bottom right 3.</summary>
    Radial90 = 2,

    /// <summary>A half turn about the middle of an edge: bottom 0, left 1, top 2, right 3.</summary>
    Radial180 = 3,

    /// <summary>A full turn about the centre, starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360 = 4,
}
