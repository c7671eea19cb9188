namespace Trn.Game.Simulation;

/// <summary>The root objects of the battle's environment scene.</summary>
public sealed class EnvironmentSceneObjects
{
}
