/*
 * Sets isDisposed on view entities once they are destroyed. ViewFeature runs it after
 * UnsubscribeViewSystem, whose filter rejects disposed entities, so marking them earlier would
 * leave their behaviours bound to the game entity.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Marks destroyed view entities as disposed.</summary>
public sealed class MarkDisposedSystem : ReactiveSystem<ViewEntity>
{
    public MarkDisposedSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Destroyed), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.isDestroyed;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isDisposed = true;
        }
    }
}
