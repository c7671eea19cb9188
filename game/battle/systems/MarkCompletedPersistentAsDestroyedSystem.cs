/*
 * Reacts to the Completed component being added and sets the destroyed flag on the entity, without
 * destroying it here.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Marks completed persistent effects destroyed.</summary>
public sealed class MarkCompletedPersistentAsDestroyedSystem : ReactiveSystem<GameEntity>
{
    public MarkCompletedPersistentAsDestroyedSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => new(context.GetGroup(GameMatcher.Completed), GroupEvent.Added);

    /// <summary>
    /// Completed entities without a persistent record are left alone, and the completed flag must
    /// still be set when the filter runs.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasPersistent && entity.isCompleted;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isDestroyed = true;
        }
    }
}
