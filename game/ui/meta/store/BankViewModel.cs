using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The store dialog: shows the store-unavailable or the connection time-out notice on top of itself when it cannot
/// list, else waits for the store to finish loading and lists its visible products by their order. Every flow it runs
/// counts into <see cref="isLoadingProducts"/> while it runs.
/// </summary>
public sealed class BankViewModel : WithCompositeDisposable, IBankViewModel, IRootDialogViewModel
{
    private readonly ReactiveProperty<bool> _isLoadingProducts;
    private int _isLoadingProductsCounter;
    private readonly SelectionCollectionModel<IBankItemViewModel> _items;
    private readonly CancellationTokenSource _cts = new();
    private readonly IMetaModel _metaModel;
    private readonly BankItemViewModelFactoryDelegate _bankItemViewModelFactory;
    private readonly ShowConnectionTimeoutDelegate _showConnectionTimeout;
    private readonly ShowBankInactiveDelegate _showBankInactive;

    public BankViewModel(IMetaModel metaModel, TopPanelViewModelFactory topPanelFactory, BankItemViewModelFactoryDelegate bankItemViewModelFactory,
        ShowConnectionTimeoutDelegate showConnectionTimeout, ShowBankInactiveDelegate showBankInactive)
    {
        _metaModel = metaModel;
        _bankItemViewModelFactory = bankItemViewModelFactory;
        _showConnectionTimeout = showConnectionTimeout;
        _showBankInactive = showBankInactive;

        topPanel = topPanelFactory(typeof(BankViewModel)).AddTo(this);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        Disposable.Create(_cts.Cancel).AddTo(this);
        _isLoadingProducts = new ReactiveProperty<bool>(false).AddTo(this);
        _items = new SelectionCollectionModel<IBankItemViewModel>().AddTo(this);
        // The items listed go with the store.
        Disposable.Create(() =>
        {
            foreach (var item in _items.ToList())
            {
                item.Dispose();
            }
        }).AddTo(this);

        var bankModel = metaModel.bankModel;
        bankScrollConfigRef = bankModel.bankScrollConfigRef;
        if (!bankModel.isAvailable)
        {
            _ = ShowInactive();
        }
        else if (bankModel.isConnectionExists)
        {
            _ = UpdateProducts();
        }
        else
        {
            _ = ShowMissingInternet();
        }
    }

    public DialogsStack dialogsStack => DialogsStack.bank;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IBankItemViewModel> items => _items;

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isLoadingProducts => _isLoadingProducts;

    public BankScrollConfigRef bankScrollConfigRef { get; }

    private async Task UpdateProducts()
    {
        var token = _cts.Token;
        CountFlow(1);
        try
        {
            var loaded = new TaskCompletionSource();
            bool finished;
            using (token.Register(() => loaded.TrySetCanceled(token)))
            using (_metaModel.changed.Subscribe(_ =>
            {
                if (!_metaModel.bankModel.isLoading)
                {
                    loaded.TrySetResult();
                }
            }))
            {
                var timeout = EngineTask.Delay(TimeSpan.FromMilliseconds(_metaModel.bankModel.loadingTimeoutMils), token);
                await Task.WhenAny(loaded.Task, timeout);
                finished = loaded.Task.IsCompletedSuccessfully;
            }

            if (token.IsCancellationRequested)
            {
                return;
            }

            if (!finished)
            {
                await ShowMissingInternet();
                return;
            }

            var products = _metaModel.bankModel.GetVisibleProducts().ToList();
            // A stable sort: equal orders keep the store model's order.
            foreach (var product in products.OrderBy(static product => product.bankItemRef.order))
            {
                _items.Add(_bankItemViewModelFactory(product, DialogsStack.bank));
            }
        }
        catch (Exception)
        {
            // A store that cannot list shows what it listed so far.
        }
        finally
        {
            CountFlow(-1);
        }
    }

    // A flow that ends after the store was disposed still lowers the count; only the disposed flag stays as it was.
    private void CountFlow(int change)
    {
        _isLoadingProductsCounter += change;
        if (!IsDisposed)
        {
            _isLoadingProducts.Value = _isLoadingProductsCounter > 0;
        }
    }

    private Task ShowMissingInternet()
    {
        var token = _cts.Token;
        return ShowNotice(() => _showConnectionTimeout(DialogsStack.bank, false, () =>
        {
            if (!token.IsCancellationRequested)
            {
                close.Execute();
            }
        }));
    }

    private Task ShowInactive() => ShowNotice(() => _showBankInactive(() => close.Execute()));

    private async Task ShowNotice(Func<Task> show)
    {
        var token = _cts.Token;
        CountFlow(1);
        try
        {
            // The store dialog shows first, the notice on top of it.
            await FrameStreams.NextFrame().ToTask(token);
            if (!token.IsCancellationRequested)
            {
                await show();
            }
        }
        catch (Exception)
        {
            // The player closes the store and opens it again.
        }
        finally
        {
            CountFlow(-1);
        }
    }
}
