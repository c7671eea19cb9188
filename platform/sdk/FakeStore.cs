/*
 * Answers product lookups from a dictionary built at construction, and purchases synchronously,
 * inside the buy call. The settings are read at each purchase, so changing them affects later
 * ones.
 */
namespace Platform.Sdk;

/// <summary>A store without a shop behind it: a fixed catalogue, and purchases that end as its settings say.</summary>
public sealed class FakeStore(IEnumerable<StoreProduct> catalogue, FakeStoreSettings settings) : IStore
{
    public const string FailureMessage = "The fake store refused the purchase";
    public const string CancelMessage = "The purchase was cancelled";
    public const string UnknownProductMessage = "The store does not sell ";

    /// <summary>
    /// Ids match case-sensitively, and a duplicate id in the catalogue makes construction throw.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> _catalogue = catalogue.ToDictionary(product => product.id, StringComparer.Ordinal);
    public Task<IReadOnlyList<StoreProduct>> LoadProducts(IEnumerable<string> productIds)
    {
        // Unknown ids are dropped, and an id asked for twice is returned twice.
        IReadOnlyList<StoreProduct> found = productIds.Where(_catalogue.ContainsKey).Select(id => _catalogue[id]).ToList();
        return Task.FromResult(found);
    }

    public void Buy(string productId, string? developerPayload, Action<StorePurchase> onAnswer)
    {
        // Unique across sessions, as a real store's ids are.
        var transactionId = "fake-" + Guid.NewGuid().ToString("N");
        var answer = Answer(productId, transactionId);
        // Null means the purchase stays unanswered, so the callback is never called.
        if (answer is null)
        {
            return;
        }

        // Repeats share one transaction id: with answers at 2, the callback gets the same purchase
        // twice. Zero gives no answer.
        for (var i = 0; i < settings.answers; i++)
        {
            onAnswer(answer);
        }
    }

    private StorePurchase? Answer(string productId, string transactionId)
    {
        // Checked before the configured outcome, so an unknown product fails even when the
        // settings say success.
        if (!_catalogue.ContainsKey(productId))
        {
            return new StorePurchase(productId, transactionId, StorePurchaseOutcome.Failed, UnknownProductMessage + productId);
        }

        return settings.outcome switch
        {
            StorePurchaseOutcome.Succeeded => new StorePurchase(productId, transactionId, StorePurchaseOutcome.Succeeded, null),
            StorePurchaseOutcome.Failed => new StorePurchase(productId, transactionId, StorePurchaseOutcome.Failed, FailureMessage),
            StorePurchaseOutcome.Cancelled => new StorePurchase(productId, transactionId, StorePurchaseOutcome.Cancelled, CancelMessage),
            _ => null,
        };
    }
}
