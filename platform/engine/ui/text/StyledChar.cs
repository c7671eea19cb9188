namespace Platform.Engine;

/// <summary>One character of a text with the size, colour and style its rich-text tags give it.</summary>
internal readonly record struct StyledChar(char Value, float Size, Color Color, bool Bold, bool Italic);
