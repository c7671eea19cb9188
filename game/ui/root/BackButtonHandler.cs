using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>
/// Reads the back key once per frame while enabled and hands each press to the root's back-button stack; when nothing
/// takes it, runs the exit confirmation.
/// </summary>
public class BackButtonHandler : WithCompositeDisposable
{
    private int _disabledCounter;

    public BackButtonHandler(IRootViewModel rootViewModel, Action exitConfirmation)
    {
        var runtime = Runtime.Current;
        runtime.EveryUpdate()
            .Where(_ => enabled)
            .Select(_ => runtime.Input.GetKeyDown(KeyCode.Escape))
            .DistinctUntilChanged()
            .Where(static pressed => pressed)
            .Subscribe(_ =>
            {
                if (!rootViewModel.TryInvokeBackButtonHandler())
                {
                    exitConfirmation();
                }
            })
            .AddTo(this);
    }

    /// <summary>False while a <see cref="DisableBackButton"/> handle is open.</summary>
    public bool enabled => _disabledCounter == 0;

    /// <summary>Ignores the back key completely until the handle is disposed (the first disposal counts).</summary>
    public IDisposable DisableBackButton()
    {
        _disabledCounter++;
        return Disposable.Create(() => _disabledCounter--);
    }
}
