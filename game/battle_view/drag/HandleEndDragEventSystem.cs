/*
 * Closes a drag when its draggable gets an end event. Execute frees the draggable, finds the drag
 * entity by the game entity's id, flags it as destroyed and offers it to the area it last hovered.
 * No new area search happens here.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Ends each running drag: its drag entity is destroyed and the drop area found by the last drag event may accept the drop.</summary>
public sealed class HandleEndDragEventSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;

    public HandleEndDragEventSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new(context.GetGroup(ViewMatcher.AllOf(ViewMatcher.DraggableView, ViewMatcher.EndDragEvent)), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasDraggableView && entity.hasEndDragEvent && entity.isDragging;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Cleared before the lookup, so a draggable whose drag entity is missing can still
            // start another.
            entity.isDragging = false;
            if (_view.GetEntityWithDrag(entity.gameEntityLink.id) is not { } drag)
            {
                continue;
            }

            drag.ReplacePointerEventData(entity.endDragEvent.eventData);
            // Only a flag at this point: the drag's components are still read below and by the
            // drop area.
            drag.isDestroyed = true;
            if (drag.hoveredDropArea.value is { } area && area.CanAcceptDrop(drag))
            {
                area.AcceptDrop(drag);
            }
        }
    }
}
