using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Pointer drag and drop: records draggables and drop areas, routes pointer events into drags, ends them on drop areas.</summary>
public sealed class DragAndDropSystems : Feature
{
    public DragAndDropSystems(Contexts contexts)
    {
        Add(new AddDraggableViewSystem(contexts));
        Add(new AddDropAreaViewSystem(contexts));
        Add(new SubscribeDraggableViewSystem(contexts));
        Add(new HandleBeginDragEventSystem(contexts));
        Add(new HandleDragEventSystem(contexts));
        Add(new HandleEndDragEventSystem(contexts));
        Add(new UnsubscribeDraggableViewSystem(contexts));
        Add(new CleanupDragEventsSystem(contexts));
    }
}
