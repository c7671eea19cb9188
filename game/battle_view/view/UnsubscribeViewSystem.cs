/*
 * Clears the game entity of behaviours that were removed or destroyed. ViewFeature runs it before
 * StartDeactivateSceneObjectSystem, so exit routines start with gameEntity already null.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Unbinds the behaviours of an instance that leaves the screen from their game entity.</summary>
public sealed class UnsubscribeViewSystem : ReactiveSystem<ViewEntity>
{
    public UnsubscribeViewSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new([context.GetGroup(ViewMatcher.Removed), context.GetGroup(ViewMatcher.Destroyed)], [GroupEvent.Added, GroupEvent.Added]);

    protected override bool Filter(ViewEntity entity) => entity.hasView && !entity.isDisposed && (entity.isRemoved || entity.isDestroyed);

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.view.value is ILinkedView linked)
            {
                linked.gameEntity = null;
            }
            // Makes Filter reject the entity from now on, so one that is first removed and later
            // destroyed is unbound only once.
            entity.isDisposed = true;
        }
    }
}
