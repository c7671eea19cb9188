using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Lets the drag event handler of a draggable's instance (added when missing) deliver its events to the draggable's entity.</summary>
public sealed class SubscribeDraggableViewSystem : ReactiveSystem<ViewEntity>
{
    public SubscribeDraggableViewSystem(Contexts contexts) : base(contexts.view)
    {
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) => new(context.GetGroup(ViewMatcher.DraggableView), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasDraggableView && entity.hasSceneObject;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            var instance = entity.sceneObject.value;
            var handler = instance.GetComponent<DragEventHandler>() ?? instance.AddComponent<DragEventHandler>();
            handler.Add(entity);
        }
    }
}
