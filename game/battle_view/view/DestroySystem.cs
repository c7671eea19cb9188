/*
 * Ends the life of a view entity once it carries both flags, in whichever order they were set,
 * because the trigger is the group that requires the two together.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Destroys the view entities that are both Destroyed and Disposed.</summary>
public sealed class DestroySystem : ReactiveSystem<ViewEntity>
{
    public DestroySystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new(context.GetGroup(ViewMatcher.AllOf(ViewMatcher.Destroyed, ViewMatcher.Disposed)), GroupEvent.Added);

    /// <summary>
    /// Checked again because a flag may have been taken back between collection and execution.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.isDestroyed && entity.isDisposed;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.Destroy();
        }
    }
}
