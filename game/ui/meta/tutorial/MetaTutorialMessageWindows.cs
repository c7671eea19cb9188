using Orn.Localization;
using System.Reactive.Disposables;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.UI.Meta.Tutorial;

/// <summary>The openers of the tutorial message window.</summary>
public static class MetaTutorialMessageWindows
{
    /// <summary>One for the process: it only wraps its arguments.</summary>
    public static readonly MetaTutorialMessageWindowViewModelFactoryDelegate Factory = (msg, stack) => new MetaTutorialMessageWindowViewModel(msg, stack);

    public static ShowMetaTutorialMessageWindowDelegate InTutorialStack(ShowMetaTutorialMessageWindowInStackDelegate showInStack) =>
        (msg, onDialogClosed) => showInStack(msg, DialogsStack.tutorialCommon, onDialogClosed);

    /// <summary>
    /// The window is among the open dialogs when the handle comes back. The callback runs, after the window is disposed,
    /// only when the player closed it; disposing the handle removes it quietly.
    /// </summary>
    public static ShowMetaTutorialMessageWindowInStackDelegate InStack(IWindowManager windowManager, MetaTutorialMessageWindowViewModelFactoryDelegate factory) =>
        (msg, dialogsStack, onDialogClosed) =>
        {
            var cancellation = new CancellationTokenSource();
            Show(windowManager, factory(msg, dialogsStack), onDialogClosed, cancellation);
            return new CancellationDisposable(cancellation);
        };

    private static async void Show(IWindowManager windowManager, MetaTutorialMessageWindowViewModel window, Action? onDialogClosed, CancellationTokenSource cancellation)
    {
        try
        {
            await windowManager.ShowDialog(window, true, cancellation.Token);
        }
        finally
        {
            window.Dispose();
        }

        if (!cancellation.IsCancellationRequested)
        {
            onDialogClosed?.Invoke();
        }
    }
}
