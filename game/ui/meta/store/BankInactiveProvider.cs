/*
 * Opens store-unavailable dialogs on request, all under one token source that lives as long as the
 * provider, so callers pass only an optional close callback.
 */
using System.Reactive.Disposables;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the store-unavailable dialog; disposing the provider closes every dialog it shows.</summary>
public sealed class BankInactiveProvider : WithCompositeDisposable
{
    private readonly CancellationTokenSource _cts = new();
    private readonly IRootViewModel _rootViewModel;
    private readonly BankInactiveViewModelFactoryDelegate _factory;

    public BankInactiveProvider(IRootViewModel rootViewModel, BankInactiveViewModelFactoryDelegate factory)
    {
        _rootViewModel = rootViewModel;
        _factory = factory;
        // Cancelling the shared source reaches dialogs already open and also those requested after
        // disposal.
        Disposable.Create(_cts.Cancel).AddTo(this);
    }

    public Task ShowBankInactive(Action? onCloseButtonClicked) =>
        BankNotices.ShowWithCloseCallback(_rootViewModel, _factory(), false, onCloseButtonClicked, _cts.Token);
}
