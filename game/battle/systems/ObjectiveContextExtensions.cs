/*
 * Creates an objective entity: ObjectivesMapper sets the flag of its kind or throws, then the flag
 * common to objectives follows.
 */
namespace Trn.Game.Simulation;

/// <summary>Mission objective entities.</summary>
public static class ObjectiveContextExtensions
{
    public static GameEntity CreateObjective(this GameContext context, MissionObjective objective)
    {
        var entity = context.CreateEntity();
        ObjectivesMapper.AddObjective(entity, objective);
        entity.isObjective = true;
        return entity;
    }
}
