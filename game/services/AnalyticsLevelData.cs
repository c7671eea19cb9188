namespace Trn.Services;

/// <summary>What the level analytics of one battle carry into each of its events.</summary>
public sealed record AnalyticsLevelData(string runId);
