/*
 * Watches for entities that gain a view and, when that view implements IDraggableView, stores it
 * in a component of its own, so draggable entities can be found without a type test.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Records the behaviours that can be dragged.</summary>
public sealed class AddDraggableViewSystem : ReactiveSystem<ViewEntity>
{
    public AddDraggableViewSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.View), GroupEvent.Added);

    /// <summary>
    /// Skips entities already recorded, so the component is not added twice.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.hasView && !entity.hasDraggableView;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.view.value is IDraggableView draggable)
            {
                entity.AddDraggableView(draggable);
            }
        }
    }
}
