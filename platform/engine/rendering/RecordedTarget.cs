namespace Platform.Engine;

/// <summary>The render target (a face of a cube colour buffer, or none) was set.</summary>
public sealed record RecordedTarget(RenderBuffer color, RenderBuffer depth, CubemapFace face = CubemapFace.Unknown) : RecordedCommand;
