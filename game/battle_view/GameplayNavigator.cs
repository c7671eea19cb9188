/*
 * Opens the settings, faction and cheat windows through one shared path, Show, which freezes time,
 * builds the window, awaits the dialog and then cleans up. A window ends early when either the
 * caller's token or the navigator's own source is cancelled.
 */
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Game.View;

/// <summary>Shows each battle window with time frozen until it has closed; disposing cancels the windows still open.</summary>
public sealed class GameplayNavigator(
    IWindowManager windowManager,
    ITimeManipulator timeManipulator,
    SettingsWindowFactory settingsWindowFactory,
    ElementsInfoDialogViewModelFactory elementsInfoWindowFactory,
    CheatsWindowFactory cheatsWindowFactory) : IGameplayNavigator, IDisposable
{
    private readonly CancellationTokenSource _cts = new();

    public Task ShowSettings(CancellationToken ct) => Show(() => settingsWindowFactory(), ct);

    public Task ShowFactionRelations(CancellationToken ct) => Show(() => elementsInfoWindowFactory(), ct);

    public Task ShowCheats(CancellationToken ct) => Show(() => cheatsWindowFactory(), ct);

    private async Task Show(Func<IRootDialogViewModel> makeWindow, CancellationToken ct)
    {
        // Taken before the window is made and released last, after the window is disposed, also
        // when the factory or the dialog throws.
        using var freeze = timeManipulator.FreezeTime();
        var window = makeWindow();
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token, ct);
            await windowManager.ShowDialog(window, isBackgroundBlurred: true, linked.Token);
        }
        finally
        {
            (window as IDisposable)?.Dispose();
        }
    }

    public void Dispose()
    {
        // Cancelling comes first so that open windows get the signal. No window can be shown
        // afterwards, because reading the token of a disposed source throws.
        _cts.Cancel();
        _cts.Dispose();
    }
}
