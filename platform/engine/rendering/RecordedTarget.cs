namespace Platform.Engine;

/// <summary>The render target was set.</summary>
public sealed record RecordedTarget(RenderBuffer color, RenderBuffer depth) : RecordedCommand;
