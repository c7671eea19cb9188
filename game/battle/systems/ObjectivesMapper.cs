/*
 * Turns the type of an objective into a flag on its entity; the objective's own data is not
 * stored. Null and unknown types throw, so a new type needs its own case.
 */
namespace Trn.Game.Simulation;

/// <summary>Sets the kind flag of a mission objective.</summary>
public static class ObjectivesMapper
{
    public static void AddObjective(GameEntity entity, MissionObjective? objective)
    {
        switch (objective)
        {
            case null:
                throw new ArgumentNullException(nameof(objective));
            case KillAllEnemiesObjective:
                entity.isKillAllEnemiesObjective = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(objective), $"Unhandled objective {objective}");
        }
    }
}
