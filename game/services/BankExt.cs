/*
 * Connects the device's store to the game. LoadProducts fills the product list and makes the bank
 * available, Buy marks the product pending and starts the purchase, and the store's reply arrives
 * in OnAnswer. There the pending mark is cleared, the outcome is kept and the meta model is
 * notified. The last success and last failure are held separately, so one does not erase the
 * other.
 */
using Platform.Sdk;
using Trn.Kap.Meta.Model;

namespace Trn.Services;

/// <summary>
/// The store wrapper over the device's store: it lists the products, starts purchases and keeps their last outcomes,
/// telling the meta model of each. A success whose transaction was seen before is dropped, so a store that repeats
/// its answer, now or in a later session, grants the product once.
/// </summary>
public sealed class BankExt(BankPendingProducts pendingProducts, IMetaCallbacks metaCallbacks, GrantedTransactions granted, IStore store)
    : IBank, IDisposable
{
    private List<IBankProduct> _products = [];
    private bool _loaded;
    private bool _disposed;

    /// <summary>
    /// Needs one completed load, even one that found no products; disposal ends it for good.
    /// </summary>
    public bool isAvailable => _loaded && !_disposed;

    public bool isConnectionExists => true;

    public bool isLoadingProducts { get; private set; }

    public IReadOnlyList<IBankProduct> products => _products;

    public IBankTransactionProduct? successfulBuy { get; private set; }

    public BankFailedBuy failedBuy { get; private set; } = BankFailedBuy.Empty;

    /// <summary>
    /// If the store throws, the previous list and availability stay as they were, the loading flag
    /// is reset and the exception reaches the caller.
    /// </summary>
    public async Task LoadProducts(IEnumerable<string> productIds)
    {
        isLoadingProducts = true;
        try
        {
            var found = await store.LoadProducts(productIds);
            _products = found.Select(product => (IBankProduct)new BankProduct(product.id, product.formattedPrice)).ToList();
            _loaded = true;
        }
        finally
        {
            isLoadingProducts = false;
        }
    }

    public bool IsProductAvailable(string productId) => isAvailable && _products.Any(product => product.id == productId);

    public IBankProduct GetProduct(string productId) =>
        _products.FirstOrDefault(product => product.id == productId)
        ?? throw new KeyNotFoundException("The store does not list the product " + productId);

    public void Buy(string productId, string? developerPayload)
    {
        // Set before the store is called, so that an answer arriving during the call clears the
        // mark instead of being overwritten by it.
        pendingProducts.SetPending(productId);
        store.Buy(productId, developerPayload, OnAnswer);
    }

    public void Dispose() => _disposed = true;

    private void OnAnswer(StorePurchase answer)
    {
        // Answers after disposal change nothing; the pending mark then lapses only through its
        // time-out.
        if (_disposed)
        {
            return;
        }

        // An answer may name a product missing from the list; it is still processed, with an empty
        // price.
        var product = _products.FirstOrDefault(listed => listed.id == answer.productId) ?? new BankProduct(answer.productId, "");
        var transaction = new BankTransactionProduct(product, answer.transactionId);
        pendingProducts.ClearPending(answer.productId);
        if (answer.outcome == StorePurchaseOutcome.Succeeded)
        {
            // Only successes are recorded, so a failed or cancelled transaction does not block a
            // later success with the same id.
            if (!granted.TryRecord(answer.transactionId))
            {
                return;
            }

            successfulBuy = transaction;
        }
        else
        {
            var reason = answer.outcome == StorePurchaseOutcome.Cancelled ? BankFailReason.Cancelled : BankFailReason.Error;
            failedBuy = new BankFailedBuy(reason, transaction, answer.message);
        }

        metaCallbacks.NotifyChanged();
    }
}
