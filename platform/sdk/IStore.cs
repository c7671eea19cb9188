namespace Platform.Sdk;

/// <summary>The device's in-app store: product lookup and purchases answered through a callback.</summary>
public interface IStore
{
    /// <summary>The products among the ids that the store sells, in the order asked.</summary>
    Task<IReadOnlyList<StoreProduct>> LoadProducts(IEnumerable<string> productIds);

    /// <summary>Starts a purchase; the store answers through <paramref name="onAnswer"/>, possibly more than once, or never.</summary>
    void Buy(string productId, string? developerPayload, Action<StorePurchase> onAnswer);
}
