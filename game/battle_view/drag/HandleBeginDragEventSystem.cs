/*
 * Turns a begin event on an idle draggable into a separate drag entity, once the draggable itself
 * agrees. The drag is keyed by the linked game entity's id, which is how the systems for drag and
 * end events find it again. Setting isDragging makes this filter reject further begin events and
 * lets those later systems react.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Starts a drag, with its own drag entity, for each idle draggable that got a begin event and agrees to start.</summary>
public sealed class HandleBeginDragEventSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;

    public HandleBeginDragEventSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new(context.GetGroup(ViewMatcher.AllOf(ViewMatcher.DraggableView, ViewMatcher.BeginDragEvent)), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasDraggableView && entity.hasBeginDragEvent && !entity.isDragging;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            var draggable = entity.draggableView.value;
            if (!draggable.CanStartDrag())
            {
                continue;
            }

            entity.isDragging = true;
            var drag = _view.CreateEntity();
            drag.AddDrag(entity.gameEntityLink.id);
            drag.AddPointerEventData(entity.beginDragEvent.eventData);
            // Present from the start, so ending a drag that never moved reads a null area.
            drag.AddHoveredDropArea(null);
            draggable.AddDragData(drag);
        }
    }
}
