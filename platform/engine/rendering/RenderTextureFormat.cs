namespace Platform.Engine;

/// <summary>The formats of a render texture's colour buffer, and the depth-only format.</summary>
public enum RenderTextureFormat
{
    /// <summary>8-bit colour with alpha.</summary>
    ARGB32,

    /// <summary>One 8-bit channel.</summary>
    R8,

    /// <summary>One 32-bit float channel.</summary>
    RFloat,

    /// <summary>No colour: the depth buffer itself, which shaders can sample.</summary>
    Depth,

    /// <summary>The device's default colour format (8-bit colour with alpha).</summary>
    Default,
}
