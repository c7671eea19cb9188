using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The data of a hero's weapon that the hero view reads: where shots leave from, and their flash and tracer.</summary>
public sealed class WeaponView : Behaviour
{
    public Transform? muzzle;
    public ObjectTemplate? muzzleFlashTemplate;
    public ObjectTemplate? tracerTemplate;
    public float tracerSpeed;
}
