namespace Trn.Game.Simulation;

/// <summary>The simulation's systems in their order within a pass.</summary>
public sealed class LogicSystems : Feature
{
    public LogicSystems(Contexts contexts)
    {
        Add(new DestroySystem(contexts));
        Add(new UnitModifiersSystem(contexts));
        Add(new EffectSystems(contexts));
        Add(new EventCleanupSystem(contexts));
    }
}
