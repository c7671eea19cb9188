namespace PSK;

/// <summary>One store transaction of one product.</summary>
public interface IBankTransactionProduct
{
    IBankProduct product { get; }

    string transactionId { get; }
}
