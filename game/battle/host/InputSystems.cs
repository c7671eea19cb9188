namespace Trn.Game.Simulation;

/// <summary>Turns the player's requests into simulation changes, first in every pass.</summary>
public sealed class InputSystems : Feature
{
    public InputSystems(Contexts contexts)
    {
        Add(new CastAbilitySystem(contexts));
    }
}
