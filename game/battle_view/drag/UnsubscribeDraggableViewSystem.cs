/*
 * Takes a draggable's entity out of its handler once the entity is flagged as destroyed, which
 * also releases the handler's hold on it.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Stops event delivery to a draggable's entity that is being destroyed.</summary>
public sealed class UnsubscribeDraggableViewSystem : ReactiveSystem<ViewEntity>
{
    public UnsubscribeDraggableViewSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.Destroyed), GroupEvent.Added);

    /// <summary>
    /// The scene object is required because the handler is reached through it.
    /// </summary>
    protected override bool Filter(ViewEntity entity) => entity.isDestroyed && entity.hasDraggableView && entity.hasSceneObject;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.sceneObject.value.GetComponent<DragEventHandler>()?.Remove(entity);
        }
    }
}
