namespace Trn.Game.Simulation;

/// <summary>The battle analytics systems, last in every pass.</summary>
public sealed class AnalyticsSystems : Feature
{
}
