using Orn.RxMvvm;
using Platform.Reactive;

namespace Trn.Cheats.Mvvm;

/// <summary>The cheat browser: one level at a time or every cheat as a list, optionally only the bookmarked.</summary>
public interface ICheatTreeViewModel : IDisposable
{
    IReactiveProperty<bool> displayAsList { get; }

    ReactiveCommand toggleDisplayAsList { get; }

    IReactiveProperty<bool> bookmarkedOnly { get; }

    ReactiveCommand toggleBookmarked { get; }

    IReadOnlyReactiveProperty<ICheatTreeNodeViewModel?> currentPathNode { get; }

    ISelectionCollectionModel<ICheatTreeNodeViewModel> listNodes { get; }

    ReactiveCommand navigateHome { get; }

    IObservable<bool> canNavigateBack { get; }

    ReactiveCommand navigateBack { get; }
}
