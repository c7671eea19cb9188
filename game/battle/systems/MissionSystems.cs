/*
 * Chains three systems built on the same contexts, with the objectives added first and mission
 * completion last.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>The mission's objectives and status.</summary>
public sealed class MissionSystems : Systems
{
    public MissionSystems(Contexts contexts)
    {
        Add(new AddObjectivesSystem(contexts));
        Add(new KillAllEnemiesObjectiveSystem(contexts));
        Add(new MissionCompletedSystem(contexts));
    }
}
