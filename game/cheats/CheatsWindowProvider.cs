using System.Reactive.Disposables;
using Trn.Ost;
using Trn.Threading;
using Trn.Windows;

namespace Trn.Game.Cheats;

/// <summary>Shows cheats windows made by the factory, each disposed when its dialog ends; disposing the provider cancels those still open.</summary>
public class CheatsWindowProvider : WithCompositeDisposable, ICheatsWindowProvider
{
    private readonly IWindowManager _windowManager;
    private readonly CheatsWindowFactory _windowFactory;
    private readonly CancellationTokenSource _cts = new();

    public CheatsWindowProvider(IWindowManager windowManager, CheatsWindowFactory windowFactory)
    {
        _windowManager = windowManager;
        _windowFactory = windowFactory;
        Disposable.Create(_cts.Cancel).AddTo(this);
    }

    // A failure goes to the main thread's unhandled-failure path.
    public void ShowCheats(CancellationToken ct) => Show(ct).Await(CancellationToken.None);

    private async Task Show(CancellationToken ct)
    {
        var window = _windowFactory();
        try
        {
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token, ct);
            await _windowManager.ShowDialog(window, isBackgroundBlurred: false, linked.Token);
        }
        finally
        {
            window.Dispose();
        }
    }
}
