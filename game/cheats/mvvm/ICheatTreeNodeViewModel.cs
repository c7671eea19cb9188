using Platform.Reactive;

namespace Trn.Cheats.Mvvm;

/// <summary>One node of the cheat tree, re-read on every change of the tree.</summary>
public interface ICheatTreeNodeViewModel : IDisposable
{
    IObservable<string> name { get; }

    IObservable<string> path { get; }

    IObservable<string> fullPath { get; }

    IObservable<bool> isExpanded { get; }

    ReactiveCommand expand { get; }

    IObservable<bool> canBeBookmarked { get; }

    IObservable<bool> isBookmarked { get; }

    ReactiveCommand bookmark { get; }

    IObservable<bool> hasChildren { get; }

    ReactiveCommand navigate { get; }

    /// <summary>The view model of the node's item; none when the node has no item.</summary>
    IReadOnlyReactiveProperty<ICheatItemViewModel?> content { get; }
}
