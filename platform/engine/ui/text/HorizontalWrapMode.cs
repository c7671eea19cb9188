namespace Platform.Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them at spaces, or inside a word too long for a line.</summary>
    Wrap = 0,

    /// <summary>Lets them run past the edges.</summary>
    Overflow = 1,
}
