namespace Trn.Game.Simulation;

/// <summary>Scenes of the battle's names were still loaded when the wait for them ran out.</summary>
public sealed class SceneInUseException() : Exception("Failed to load scene, because some of the loading scenes are still in use");
