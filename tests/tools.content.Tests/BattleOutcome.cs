namespace Content.Tests;

/// <summary>How a simulated battle ended: won or lost, after how many seconds of battle time.</summary>
public sealed record BattleOutcome(bool Won, float Seconds);
