/*
 * Carries drag events from a draggable over to its drag entity. The filter lets through only
 * draggables marked as dragging, and Execute finds the drag by the game entity's id, then replaces
 * its pointer data and its hovered area. The area stored last is the one offered the drop when the
 * drag ends.
 */
using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Moves each running drag to its latest pointer event and finds the drop area under the pointer.</summary>
public sealed class HandleDragEventSystem : ReactiveSystem<ViewEntity>
{
    private readonly ViewContext _view;
    private readonly List<IDropAreaView> _areas = new();

    public HandleDragEventSystem(Contexts contexts) : base(contexts.view)
    {
        _view = contexts.view;
    }

    protected override Collector<ViewEntity> GetTrigger(Context<ViewEntity> context) =>
        new(context.GetGroup(ViewMatcher.AllOf(ViewMatcher.DraggableView, ViewMatcher.DragEvent)), GroupEvent.Added);

    protected override bool Filter(ViewEntity entity) => entity.hasDraggableView && entity.hasDragEvent && entity.isDragging;

    protected override void Execute(List<ViewEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (_view.GetEntityWithDrag(entity.gameEntityLink.id) is not { } drag)
            {
                continue;
            }

            var eventData = entity.dragEvent.eventData;
            drag.ReplacePointerEventData(eventData);
            // Replaced even when nothing is found, so leaving an area resets it to null.
            drag.ReplaceHoveredDropArea(FindDropArea(eventData.hovered));
        }
    }

    /// <summary>The first drop-area behaviour of the first hovered object that has one.</summary>
    private IDropAreaView? FindDropArea(List<Platform.Engine.SceneObject> hovered)
    {
        try
        {
            foreach (var sceneObject in hovered)
            {
                sceneObject.GetComponents(_areas);
                if (_areas.Count > 0)
                {
                    // The order of the hovered list decides: with a plain object first and two
                    // areas after it, the nearer one in the list wins.
                    return _areas[0];
                }
            }

            return null;
        }
        finally
        {
            // The list is reused between calls, so it is emptied on each way out to hold no
            // behaviours.
            _areas.Clear();
        }
    }
}
