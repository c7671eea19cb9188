namespace Platform.Engine;

/// <summary>A colour buffer was copied into a render texture.</summary>
public sealed record RecordedCopy(RenderBuffer source, RenderTexture destination) : RecordedCommand;
