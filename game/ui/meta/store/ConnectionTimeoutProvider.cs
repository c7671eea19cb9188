/*
 * Each call builds a new view model for the caller's stack and hands it, with the provider's
 * shared token, to BankNotices, whose task goes back unchanged.
 */
using System.Reactive.Disposables;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the connection time-out dialog in the caller's stack; disposing the provider closes every dialog it shows.</summary>
public sealed class ConnectionTimeoutProvider : WithCompositeDisposable
{
    private readonly CancellationTokenSource _cts = new();
    private readonly IRootViewModel _rootViewModel;
    private readonly ConnectionTimeoutViewModelFactoryDelegate _factory;

    public ConnectionTimeoutProvider(IRootViewModel rootViewModel, ConnectionTimeoutViewModelFactoryDelegate factory)
    {
        _rootViewModel = rootViewModel;
        _factory = factory;
        Disposable.Create(_cts.Cancel).AddTo(this);
    }

    /// <summary>
    /// Not async, so an exception from the factory is thrown straight at the caller instead of
    /// ending up in the returned task.
    /// </summary>
    public Task ShowDialog(DialogsStack dialogsStack, bool isBluredBackground, Action? onCloseButtonClicked) =>
        BankNotices.ShowWithCloseCallback(_rootViewModel, _factory(dialogsStack), isBluredBackground, onCloseButtonClicked, _cts.Token);
}
