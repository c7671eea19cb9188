using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Withdraws the pointer events that the pass did not use, so each pass sees only the events that arrived before it.</summary>
public sealed class CleanupDragEventsSystem : ICleanupSystem
{
    private readonly Group<ViewEntity> _begins;
    private readonly Group<ViewEntity> _drags;
    private readonly Group<ViewEntity> _ends;
    private readonly List<ViewEntity> _buffer = new();

    public CleanupDragEventsSystem(Contexts contexts)
    {
        _begins = contexts.view.GetGroup(ViewMatcher.BeginDragEvent);
        _drags = contexts.view.GetGroup(ViewMatcher.DragEvent);
        _ends = contexts.view.GetGroup(ViewMatcher.EndDragEvent);
    }

    public void Cleanup()
    {
        foreach (var entity in _begins.GetEntities(_buffer))
        {
            entity.RemoveBeginDragEvent();
        }

        foreach (var entity in _drags.GetEntities(_buffer))
        {
            entity.RemoveDragEvent();
        }

        foreach (var entity in _ends.GetEntities(_buffer))
        {
            entity.RemoveEndDragEvent();
        }
    }
}
