namespace Platform.Engine;

/// <summary>The viewport was set, in pixels from the lower left.</summary>
public sealed record RecordedViewport(Rect pixels) : RecordedCommand;
