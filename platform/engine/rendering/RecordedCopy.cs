namespace Platform.Engine;

/// <summary>A colour buffer was copied into a render texture, or a depth buffer into its depth.</summary>
public sealed record RecordedCopy(RenderBuffer source, RenderTexture destination) : RecordedCommand;
