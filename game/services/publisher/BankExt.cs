/*
 * Turns the SDK's callbacks into state that the game reads after a change notification.
 * LoadProducts must fill the product list before Buy can find anything; Buy then marks the product
 * as pending, and the SDK's answer removes the mark and records the outcome. Callbacks that change
 * state go through OnMainThread, which drops them after disposal. Alongside this, a loop started
 * by the constructor polls availability and connection until the shared token is cancelled.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.Platform;
using Platform.Engine;
using Platform.Sdk;
using Trn.Kap.Meta.Model;
using Trn.Ost;
using Trn.Services;
using Trn.Threading;

namespace PSK;

/// <summary>
/// The real-money store over the publisher SDK's bank: it lists the products, watches whether purchases are possible,
/// starts purchases and keeps their last outcomes with a pending mark per open purchase; every change of what it
/// exposes is followed by a change notification of the meta model.
/// </summary>
public sealed class BankExt : WithCompositeDisposable, IBank, IPSKBankDelegate
{
    public const string AlreadyLoadingMessage = "LoadProducts already started";
    public const string NoSkuMessage = "Response doesn't have SKU: {0}";

    /// <summary>
    /// One minute, after which a pass gives up on the SDK's answer, keeps isAvailable as it was and
    /// asks again.
    /// </summary>
    private const int AvailabilityTimeOutMs = 60000;

    private readonly IBankPendingProducts _pendingProducts;
    private readonly IMetaCallbacks _metaCallbacks;
    private readonly IPSKServerDataDelegateEx _serverDataDelegate;
    private readonly CancellationTokenSource _cts = new();
    private readonly PskBank _bank = PskSdk.Current.bank;
    private readonly SdkMainThread _mainThread = new();
    /// <summary>
    /// Null before the first load. A finished source stays here until the next load replaces it, so
    /// isLoadingProducts tests for completion as well as null.
    /// </summary>
    private TaskCompletionSource? _isLoadingProductsInfo;

    public BankExt(IBankPendingProducts pendingProducts, IMetaCallbacks metaCallbacks, IPSKServerDataDelegateEx serverDataDelegate)
    {
        autoConsume = true;
        failedBuy = BankFailedBuy.empty;
        _pendingProducts = pendingProducts;
        _metaCallbacks = metaCallbacks;
        _serverDataDelegate = serverDataDelegate;
        products = [];
        // Cancelling is registered ahead of disposing the source, because Cancel throws on a
        // source that is already disposed.
        Add(Disposable.Create(_cts.Cancel));
        Add(_cts);
        ClearPurchaseInfo();
        Add(Disposable.Create(ClearPurchaseInfo));
        _bank.Delegate = this;
        // Clears the delegate only if it is still this object, so a newer bank that has taken over
        // keeps its callbacks.
        Add(Disposable.Create(() => _bank.Delegate = _bank.Delegate == this ? null : _bank.Delegate));
        isAvailable = false;
        UpdateConnection();
        // Runs up to its first await inside this constructor, so it comes after the fields and the
        // delegate are set.
        _ = MonitorAvailability(_cts.Token);
    }

    public bool isAvailable { get; private set; }

    public bool isConnectionExists { get; private set; }

    public bool isLoadingProducts => _isLoadingProductsInfo is { Task.IsCompleted: false };

    public IReadOnlyList<IBankProduct> products { get; private set; }

    public IBankTransactionProduct? successfulBuy { get; private set; }

    public BankFailedBuy failedBuy { get; private set; }

    public IBankProduct? buyRequested { get; private set; }

    public bool autoConsume { get; set; }

    public Task LoadProducts(IEnumerable<string> productsToLoad) => LoadProductsAsync(productsToLoad);

    /// <summary>
    /// A listed product is unavailable while its purchase is open, until the mark is removed or
    /// times out.
    /// </summary>
    public bool IsProductAvailable(string productId) =>
        products.Any(product => product.id == productId) && !_pendingProducts.IsPending(productId);

    public IBankProduct GetProduct(string productId) =>
        products.FirstOrDefault(product => product.id == productId)
        ?? throw new KeyNotFoundException("The store does not list the product " + productId);

    public void Buy(string productId, string? developerPayload)
    {
        ClearPurchaseInfo();
        // An unlisted product throws here, before any mark is set or the SDK is asked.
        buyRequested = GetProduct(productId);
        _metaCallbacks.NotifyChanged();
        // Marked before asking, so that an answer delivered within the call finds the mark to remove.
        _pendingProducts.StartPending(productId);
        try
        {
            _bank.PurchaseProduct(productId, developerPayload);
        }
        catch
        {
            // No answer will come for a request that threw, so the mark is taken back at once
            // instead of blocking the product until the time-out.
            _pendingProducts.StopPending(productId);
            throw;
        }
    }

    public void Restore()
    {
        ClearPurchaseInfo();
        _bank.RestorePurchases();
    }

    public void OnProductsResponse(PskProductsResponse response) => OnMainThread(() =>
    {
        try
        {
            products = response.ValidProducts.Select(product => (IBankProduct)new BankProduct(product.Sku ?? "", product.Price ?? "")).ToList();
        }
        finally
        {
            // Completes the load even if building the list throws; otherwise LoadProductsAsync
            // would wait on and refuse every new load. The null check covers a response that
            // arrives before any load.
            _isLoadingProductsInfo?.TrySetResult();
        }
    });

    /// <summary>
    /// An error ends the wait just as a response does: the load carries on with the products listed
    /// before.
    /// </summary>
    public void OnProductsError(PskError error) => OnMainThread(() => _isLoadingProductsInfo?.TrySetResult());

    public void OnPurchaseSucceeded(PskPurchaseResult result) => OnMainThread(() =>
    {
        // Built before any state changes, because it throws when the result names no product.
        var transaction = TransactionOf(result);
        successfulBuy = transaction;
        buyRequested = null;
        // The mark goes first: the change told next must find the product buyable again.
        _pendingProducts.StopPending(ProductIdOf(result));
        _metaCallbacks.NotifyChanged();
        // Consumed only after the change is told, so listeners see successfulBuy first.
        if (autoConsume)
        {
            _bank.ConsumeProduct(result.Product?.Sku ?? "", transaction.transactionId);
        }
    });

    public void OnPurchaseFailed(PskPurchaseResult result) => OnMainThread(() =>
    {
        _pendingProducts.StopPending(ProductIdOf(result));
        buyRequested = null;
        failedBuy = new BankFailedBuy(BankFailedBuy.Reasons.Error, TransactionOf(result), result.Error?.Description);
        _metaCallbacks.NotifyChanged();
    });

    public void OnPurchaseCancelled(PskPurchaseResult result) => OnMainThread(() =>
    {
        _pendingProducts.StopPending(ProductIdOf(result));
        failedBuy = new BankFailedBuy(BankFailedBuy.Reasons.Cancelled, TransactionOf(result), null);
        buyRequested = null;
        _metaCallbacks.NotifyChanged();
    });

    /// <summary>
    /// The purchase is still open, so its mark and buyRequested stay; a later success, failure or
    /// cancellation settles them.
    /// </summary>
    public void OnPurchasePending(PskPurchaseResult result) => OnMainThread(_metaCallbacks.NotifyChanged);

    public void OnRestoreCompleted()
    {
    }

    /// <summary>
    /// The product's own SKU wins, and the result's identifier serves when the SKU is null or
    /// empty. A result with neither throws, as no pending mark could be matched to it.
    /// </summary>
    private static string ProductIdOf(PskPurchaseResult result) =>
        !string.IsNullOrEmpty(result.Product?.Sku) ? result.Product.Sku
        : !string.IsNullOrEmpty(result.ProductIdentifier) ? result.ProductIdentifier
        : throw new InvalidOperationException(string.Format(NoSkuMessage, result));

    private static BankTransactionProduct TransactionOf(PskPurchaseResult result) =>
        new(new BankProduct(ProductIdOf(result), result.Product?.Price ?? ""), result.Transaction?.TransactionIdentifier ?? "");

    /// <summary>
    /// Disposal is checked when the callback runs, not when it is queued, so one that was waiting
    /// during disposal is dropped too.
    /// </summary>
    private void OnMainThread(Action callback) => _mainThread.Run(() =>
    {
        if (!IsDisposed)
        {
            callback();
        }
    });

    private void ClearPurchaseInfo()
    {
        successfulBuy = null;
        buyRequested = null;
        failedBuy = BankFailedBuy.empty;
    }

    /// <summary>
    /// Stores the current state and returns whether it differs from the last one, so a second call
    /// in a row normally returns false.
    /// </summary>
    private bool UpdateConnection()
    {
        var status = Networking.connectionStatus;
        var exists = status is Networking.InternetConnectionStatus.WWAN or Networking.InternetConnectionStatus.WiFi;
        var changed = exists != isConnectionExists;
        isConnectionExists = exists;
        return changed;
    }

    private async Task LoadProductsAsync(IEnumerable<string>? productsToLoad)
    {
        // The method is async, so this exception and the one for a load already running reach the
        // caller through the task, not at the call.
        ArgumentNullException.ThrowIfNull(productsToLoad);
        if (isLoadingProducts)
        {
            throw new InvalidOperationException(AlreadyLoadingMessage);
        }

        ClearPurchaseInfo();
        var request = new PskProductsRequest();
        foreach (var productId in productsToLoad)
        {
            request.AddConsumable(productId);
        }

        // Created before the request, so an answer delivered within the call finds it. Disposal
        // cancels it through the token, which ends the wait below with a quiet return.
        var pending = _isLoadingProductsInfo = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var token = _cts.Token;
        using (token.Register(() => pending.TrySetCanceled()))
        {
            _bank.RequestProductsInfo(request);
            try
            {
                await pending.Task;
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        // The answer may have completed the source just before disposal cancelled the token, so
        // the token is checked again before the SDK is used.
        if (token.IsCancellationRequested)
        {
            return;
        }

        // Called directly, since Restore would also clear purchase outcomes that arrived while the
        // products were loading.
        _bank.RestorePurchases();
        BankServerData? data;
        try
        {
            data = await _serverDataDelegate.loadedData.Where(loaded => loaded is not null).FirstAsync().ToTask(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (InvalidOperationException)
        {
            // The server data ended without a value.
            return;
        }

        // One notification per payment and one more after the loop: three payments give four, none
        // gives one.
        foreach (var _ in data!.Payments)
        {
            _metaCallbacks.NotifyChanged();
        }

        _metaCallbacks.NotifyChanged();
    }

    // One pass at a time until the token is cancelled; any error ends the monitoring silently.
    private async Task MonitorAvailability(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                // Each pass has its own source, so an answer that comes after the time-out
                // completes an abandoned one and cannot affect a later pass.
                var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
                using var timeOut = CancellationTokenSource.CreateLinkedTokenSource(token);
                using var registration = token.Register(() => answer.TrySetCanceled());
                var started = Time.time;
                _bank.IsBankAvailable(available => answer.TrySetResult(available));
                await Task.WhenAny(answer.Task, Task.Delay(AvailabilityTimeOutMs, timeOut.Token));
                if (token.IsCancellationRequested)
                {
                    return;
                }

                var changed = false;
                if (answer.Task.IsCompletedSuccessfully)
                {
                    // Ends the delay early; otherwise its timer would run on for the rest of the
                    // minute after every quick answer.
                    timeOut.Cancel();
                    var available = await answer.Task;
                    changed = available != isAvailable;
                    isAvailable = available;
                }

                // The |= operator evaluates its right side every time, so the connection is
                // refreshed even when availability has already changed.
                changed |= UpdateConnection();
                if (changed)
                {
                    _metaCallbacks.NotifyChanged();
                }

                // Keeps passes at least a second apart: an answer after 0.25 seconds leads to a
                // wait of 0.75, while a pass that timed out is followed by the next at once.
                var elapsed = Time.time - started;
                if (elapsed < 1)
                {
                    await EngineTask.Delay(TimeSpan.FromSeconds(1 - elapsed), token);
                }
            }
        }
        catch (Exception)
        {
            // The monitoring ends; the flags keep their last values.
        }
    }
}
