namespace Platform.Engine;

/// <summary>Where one glyph of a laid-out text is drawn, in the text's space, and with which part of the atlas.</summary>
internal readonly record struct GlyphQuad(Rect Position, Rect Uv, Color Color, bool Bold, bool Italic);
