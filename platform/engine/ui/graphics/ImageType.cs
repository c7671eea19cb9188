namespace Platform.Engine;

/// <summary>How an image draws its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>9-slice: corners kept, edges and centre stretched.</summary>
    Sliced = 1,

    /// <summary>Repeated at its own size.</summary>
    Tiled = 2,

    /// <summary>A part of it shown by the fill method and amount.</summary>
    Filled = 3,
}
