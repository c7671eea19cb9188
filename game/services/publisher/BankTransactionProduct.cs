namespace PSK;

/// <summary>A store transaction; every answer of the store is a new object, even for the same transaction.</summary>
public sealed class BankTransactionProduct(IBankProduct product, string transactionId) : IBankTransactionProduct
{
    public IBankProduct product { get; } = product;

    public string transactionId { get; } = transactionId;

    public override string ToString() =>
        (string.IsNullOrEmpty(transactionId) ? "transactionId: NullOrEmpty" : "transactionId: '" + transactionId + "'")
        + (product is null ? ", product: null" : ", " + product);
}
