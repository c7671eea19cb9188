namespace Trn.Services;

/// <summary>A purchase that did not succeed; empty when nothing failed yet.</summary>
public sealed record BankFailedBuy(BankFailReason reason, IBankTransactionProduct? transaction, string? systemMessage)
{
    public static readonly BankFailedBuy Empty = new(BankFailReason.Unknown, null, null);

    public bool IsEmpty => reason == BankFailReason.Unknown || transaction is null;
}
