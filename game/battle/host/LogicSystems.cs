/*
 * Adds the simulation's systems to the feature, where the order of the Add calls is the order of
 * execution. Moving a line changes what later systems see in the same pass: targeting, for
 * example, stands after mob movement and before shooting.
 */
namespace Trn.Game.Simulation;

/// <summary>The simulation's systems in their order within a pass.</summary>
public sealed class LogicSystems : Feature
{
    public LogicSystems(Contexts contexts)
    {
        Add(new DestroySystem(contexts));
        Add(new CreatePlayerSystem(contexts));
        Add(new ShelterStatsSystem(contexts));
        Add(new WavesSystem(contexts));
        Add(new UnitModifiersSystem(contexts));
        Add(new MoveMobSystem(contexts));
        Add(new TargetingSystem(contexts));
        Add(new ShootAtTargetSystem(contexts));
        Add(new EffectSystems(contexts));
        Add(new UnitDeathSystem(contexts));
        Add(new AbilityCooldownSystem(contexts));
        Add(new MissionSystems(contexts));
        Add(new EventCleanupSystem(contexts));
    }
}
