using Platform.Engine;
using Trn.Game.View;

namespace Trn.Game.Simulation;

/// <summary>The root component of the battle's environment scene: its cameras and camera shaker; set in the scene.</summary>
public sealed class EnvironmentSceneObjects : Component
{
    public Camera? cameraArena;
    public Camera? cameraHeroes;
    public ICameraShaker? cameraShaker;
}
