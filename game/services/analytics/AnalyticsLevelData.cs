namespace Trn.Game.Analytics;

/// <summary>What the level analytics of one battle carry into each of its events.</summary>
public sealed record AnalyticsLevelData(string runId);
