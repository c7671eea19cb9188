using System.Reactive.Disposables;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Opens the store: each call shows a new store dialog, blurred, and disposes its view model once it has closed.</summary>
public sealed class BankViewModelProvider : WithCompositeDisposable
{
    private readonly CancellationTokenSource _cts = new();
    private readonly IRootViewModel _rootViewModel;
    private readonly BankViewModelFactoryDelegate _bankViewModelFactory;

    public BankViewModelProvider(IRootViewModel rootViewModel, BankViewModelFactoryDelegate bankViewModelFactory)
    {
        _rootViewModel = rootViewModel;
        _bankViewModelFactory = bankViewModelFactory;
        Disposable.Create(_cts.Cancel).AddTo(this);
    }

    public async Task ShowBank()
    {
        using var viewModel = _bankViewModelFactory();
        await _rootViewModel.ShowDialog(viewModel, true, _cts.Token);
    }
}
