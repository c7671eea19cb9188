namespace Platform.Engine;

/// <summary>The pixel formats of a 2D texture.</summary>
public enum TextureFormat
{
    /// <summary>8-bit red, green, blue and alpha.</summary>
    RGBA32,

    /// <summary>One 8-bit channel, read as red.</summary>
    R8,

    /// <summary>One 32-bit float channel, read as red.</summary>
    RFloat,

    /// <summary>32-bit float red, green, blue and alpha.</summary>
    RGBAFloat,

    /// <summary>One 8-bit channel, read as the alpha of white (a glyph atlas: a quarter of RGBA's memory).</summary>
    Alpha8,
}
