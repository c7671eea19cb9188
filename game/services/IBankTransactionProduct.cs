namespace Trn.Services;

/// <summary>One finished store transaction of one product.</summary>
public interface IBankTransactionProduct
{
    IBankProduct product { get; }

    string transactionId { get; }
}
