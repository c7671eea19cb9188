namespace Orn.RxMvvm;

/// <summary>How many cells a child of a tiled layout takes.</summary>
public enum TileType
{
    /// <summary>One cell.</summary>
    Normal = 0,

    /// <summary>A whole column.</summary>
    Column = 1,

    /// <summary>A square of row count by row count cells.</summary>
    Quad = 2,
}
