namespace Platform.Engine;

/// <summary>The target was cleared.</summary>
public sealed record RecordedClear(bool clearDepth, bool clearColor, Color color, float depth) : RecordedCommand;
