using Platform.Ecs;

namespace Trn.Game.View;

/// <summary>Destroys the Overlapped marks that no unit view consumed by the clean-up of the pass after the one that made them.</summary>
public sealed class CleanupOverlappedMarksSystem : ICleanupSystem
{
    private readonly Group<ViewEntity> _marks;
    private readonly List<ViewEntity> _buffer = new();
    private readonly List<(ViewEntity mark, int creationIndex)> _previous = new();

    public CleanupOverlappedMarksSystem(Contexts contexts)
    {
        _marks = contexts.view.GetGroup(ViewMatcher.Overlapped);
    }

    public void Cleanup()
    {
        foreach (var (mark, creationIndex) in _previous)
        {
            // A destroyed mark's entity may have been reused since.
            if (mark.isEnabled && mark.creationIndex == creationIndex && mark.hasOverlapped)
            {
                mark.Destroy();
            }
        }
        _previous.Clear();
        foreach (var mark in _marks.GetEntities(_buffer))
        {
            _previous.Add((mark, mark.creationIndex));
        }
    }
}
