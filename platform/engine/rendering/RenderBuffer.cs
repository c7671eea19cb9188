namespace Platform.Engine;

/// <summary>The colour or the depth buffer of a render texture, or of the screen when it has no texture.</summary>
public readonly record struct RenderBuffer(RenderTexture? texture, bool isDepth)
{
    /// <summary>The screen's colour buffer.</summary>
    public static RenderBuffer screenColor => new(null, false);

    /// <summary>The screen's depth buffer.</summary>
    public static RenderBuffer screenDepth => new(null, true);

    public bool isScreen => texture is null;

    public override string ToString() => $"{texture?.name ?? "screen"} {(isDepth ? "depth" : "colour")}";
}
