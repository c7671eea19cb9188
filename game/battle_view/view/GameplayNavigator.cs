/*
 * Opens the settings, faction relations and cheats windows through one shared routine that freezes
 * time, creates the window, waits for it to close and then cleans up. The public methods return
 * without waiting for the window. A window is cancelled by the caller's token or by disposal of
 * the navigator, whichever comes first.
 */
using System.Reactive.Disposables;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.Threading;
using Trn.Windows;

namespace Trn.Game.View;

/// <summary>Shows each battle window with time frozen until it has closed; disposing cancels the windows still open.</summary>
public sealed class GameplayNavigator : WithCompositeDisposable, IGameplayNavigator
{
    private readonly IWindowManager _windowManager;
    private readonly ITimeManipulator _timeManipulator;
    private readonly SettingsWindowFactory _settingsWindowFactory;
    private readonly ElementsInfoDialogViewModelFactory _elementsInfoWindowFactory;
    private readonly CheatsWindowFactory _cheatsWindowFactory;
    /// <summary>
    /// Shared by all windows of this navigator; once cancelled it stays so, and later windows start
    /// with a cancelled token.
    /// </summary>
    private readonly CancellationDisposable _cts = new();

    public GameplayNavigator(
        IWindowManager windowManager,
        ITimeManipulator timeManipulator,
        SettingsWindowFactory settingsWindowFactory,
        ElementsInfoDialogViewModelFactory elementsInfoWindowFactory,
        CheatsWindowFactory cheatsWindowFactory)
    {
        _windowManager = windowManager;
        _timeManipulator = timeManipulator;
        _settingsWindowFactory = settingsWindowFactory;
        _elementsInfoWindowFactory = elementsInfoWindowFactory;
        _cheatsWindowFactory = cheatsWindowFactory;
        // Ties the source to the navigator's own disposal, which is what cancels the open windows.
        _cts.AddTo(this);
    }

    /// <summary>
    /// The caller's token goes to the window only; the wait itself gets none, so cancelling closes
    /// the dialog through ShowWindow and its clean-up.
    /// </summary>
    public void ShowSettings(CancellationToken ct) => ShowWindow(() => _settingsWindowFactory(), ct).Await(CancellationToken.None);

    public void ShowFactionRelations(CancellationToken ct) => ShowWindow(() => _elementsInfoWindowFactory(), ct).Await(CancellationToken.None);

    public void ShowCheats(CancellationToken ct) => ShowWindow(() => _cheatsWindowFactory(), ct).Await(CancellationToken.None);

    private async Task ShowWindow(Func<IRootDialogViewModel> windowFactory, CancellationToken ct)
    {
        // Taken before the first await, so time is already frozen while the window is being built.
        // As the outermost using it is released last, after the window is disposed, and also when
        // the factory throws.
        using var freeze = _timeManipulator.FreezeTime();
        var window = windowFactory();
        try
        {
            // Disposed with the try block, which drops its registrations on the navigator's
            // long-lived token; otherwise each window shown would leave some behind.
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token, ct);
            await _windowManager.ShowDialog(window, isBackgroundBlurred: true, linked.Token);
        }
        finally
        {
            (window as IDisposable)?.Dispose();
        }
    }
}
