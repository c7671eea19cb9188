namespace Content.Tests;

/// <summary>
/// How a simulated battle ended: won or lost, after how many seconds of battle time, and how many of them the wall was
/// under attack (from its first damage to the end; 0 when it was never hit).
/// </summary>
public sealed record BattleOutcome(bool Won, float Seconds, float UnderAttack);
