namespace Platform.Sdk;

/// <summary>A metric added by numeric id (code none) or by code (id 0).</summary>
public sealed record PskMetric(int id, string? code, long value, int level, long objectId);
