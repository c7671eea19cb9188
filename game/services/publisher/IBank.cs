namespace PSK;

/// <summary>The real-money store: products, availability, purchases and their last outcomes.</summary>
public interface IBank
{
    bool isAvailable { get; }

    bool isConnectionExists { get; }

    bool isLoadingProducts { get; }

    IReadOnlyList<IBankProduct> products { get; }

    /// <summary>The last successful purchase since the purchase info was last cleared.</summary>
    IBankTransactionProduct? successfulBuy { get; }

    BankFailedBuy failedBuy { get; }

    /// <summary>The product of the purchase in progress.</summary>
    IBankProduct? buyRequested { get; }

    Task LoadProducts(IEnumerable<string> productsToLoad);

    bool IsProductAvailable(string productId);

    IBankProduct GetProduct(string productId);

    void Buy(string productId, string? developerPayload);

    void Restore();

    bool autoConsume { get; set; }
}
