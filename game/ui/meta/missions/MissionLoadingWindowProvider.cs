using System.Reactive.Disposables;
using Trn.Game;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Meta.MissionLoading;

/// <summary>Puts a new loading window into the root background; the token clears the background again, which disposes the window.</summary>
public sealed class MissionLoadingWindowProvider : WithCompositeDisposable, IMissionLoadingWindowProvider
{
    private readonly IRootViewModel _rootViewModel;

    /// <summary>The window manager is taken for the provider's contract; the loading screen is a background, not a dialog.</summary>
    public MissionLoadingWindowProvider(IWindowManager windowManager, IRootViewModel rootViewModel)
    {
        _rootViewModel = rootViewModel;
    }

    public IDisposable ShowLoading(MissionRef missionRef)
    {
        _rootViewModel.SetBackground(new MissionLoadingWindow());
        return Disposable.Create(() => _rootViewModel.SetBackground(null));
    }
}
