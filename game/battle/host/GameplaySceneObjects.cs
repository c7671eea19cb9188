using Trn.Game.View;

namespace Trn.Game.Simulation;

/// <summary>The root components of a loaded battle's two scenes.</summary>
public readonly record struct GameplaySceneObjects(HudSceneObjects hud, EnvironmentSceneObjects environment, ICameraShaker? cameraShaker);
