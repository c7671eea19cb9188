namespace Platform.Engine;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit whole.</summary>
    Truncate = 0,

    /// <summary>Draws them past the bottom edge.</summary>
    Overflow = 1,
}
