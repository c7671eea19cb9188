namespace Trn.Game.Simulation;

/// <summary>The root objects of the battle's HUD scene.</summary>
public sealed class HudSceneObjects
{
}
