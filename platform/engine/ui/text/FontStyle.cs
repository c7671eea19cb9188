namespace Platform.Engine;

/// <summary>The style of a text, which rich-text tags can change for parts of it.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
