namespace Trn.Services;

/// <summary>The store wrapper: products, availability, purchases and their last outcomes.</summary>
public interface IBank
{
    bool isAvailable { get; }

    bool isConnectionExists { get; }

    bool isLoadingProducts { get; }

    IReadOnlyList<IBankProduct> products { get; }

    /// <summary>The last successful purchase; none until one succeeded.</summary>
    IBankTransactionProduct? successfulBuy { get; }

    BankFailedBuy failedBuy { get; }

    Task LoadProducts(IEnumerable<string> productIds);

    bool IsProductAvailable(string productId);

    IBankProduct GetProduct(string productId);

    void Buy(string productId, string? developerPayload);
}
