using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>The root component of the battle's HUD scene: where the battle view puts its HUD parts; set in the scene.</summary>
public sealed class HudSceneObjects : Component
{
    public Canvas? canvas;
    public Transform? root;
    public Transform? abilities;
    public Transform? healthBars;
    public Transform? shelterBars;
    public Transform? cheats;
    public Transform? drags;
    public ParticleSystem? floatingNumbers;
    public ObjectTemplate? hudTemplate;
    public ObjectTemplate? abilityTemplate;
    public ObjectTemplate? cheatsTemplate;
    public ObjectTemplate? unitDamageTemplate;
}
