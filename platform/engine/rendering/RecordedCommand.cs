namespace Platform.Engine;

/// <summary>One command a recording device received.</summary>
public abstract record RecordedCommand;
