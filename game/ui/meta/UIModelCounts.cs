namespace Trn.Ost.UI.Meta;

/// <summary>The meta UI model's counts: marks per marker and element, and running battles. A release below zero is refused.</summary>
public sealed class UIModelCounts
{
    // An inner table appears on its marker's first use; an element's entry, once made, stays (at 0 after its last release).
    private readonly Dictionary<UIMarker, Dictionary<UIElementId, int>> _counters = new();
    private int _gameplayStartedCounter;

    public bool isGameplayStarted => _gameplayStartedCounter > 0;

    public void Mark(UIMarker marker, UIElementId id)
    {
        if (!_counters.TryGetValue(marker, out var counts))
        {
            counts = new Dictionary<UIElementId, int>();
            _counters.Add(marker, counts);
        }

        counts[id] = counts.GetValueOrDefault(id) + 1;
    }

    /// <summary>Undoes one mark; the count table keeps its state when the release has no mark to undo.</summary>
    public void Release(UIMarker marker, UIElementId id)
    {
        if (!_counters.TryGetValue(marker, out var counts) || !counts.TryGetValue(id, out var count))
        {
            throw new UIModelCountException($"Element {id} is not registered");
        }

        if (count < 1)
        {
            throw new UIModelCountException($"Element {id} push/pop count mismatch");
        }

        counts[id] = count - 1;
    }

    /// <summary>True only while the element holds at least one mark of the kind; never creates entries.</summary>
    public bool IsMarkedAs(UIMarker marker, UIElementId id) =>
        _counters.TryGetValue(marker, out var counts) && counts.TryGetValue(id, out var count) && count > 0;

    public void StartGameplay() => _gameplayStartedCounter++;

    public void StopGameplay()
    {
        if (_gameplayStartedCounter < 1)
        {
            throw new UIModelCountException(nameof(MetaNavigator) + ".SetGameplayStarted() >> _gameplayStartedCounter < 0 (overflow)");
        }

        _gameplayStartedCounter--;
    }
}
