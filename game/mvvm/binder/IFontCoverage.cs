namespace Orn.RxMvvm;

/// <summary>Which texts the shipped fonts can draw.</summary>
public interface IFontCoverage
{
    /// <summary>Whether every character of the text has a glyph in the shipped atlases; a broken surrogate pair has none.</summary>
    bool Covers(string text);
}
