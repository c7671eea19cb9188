namespace Platform.Engine;

/// <summary>How texture coordinates outside 0..1 are read.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
