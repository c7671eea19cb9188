namespace PSK;

/// <summary>A purchase that failed or was cancelled; <see cref="empty"/> when there is none.</summary>
public readonly record struct BankFailedBuy(BankFailedBuy.Reasons reason, IBankTransactionProduct? transaction, string? systemMessage)
{
    public static readonly BankFailedBuy empty = default;

    public enum Reasons
    {
        Unknown = 0,
        Cancelled = 1,
        Error = 2,
    }

    public bool IsEmpty => reason == Reasons.Unknown || transaction is null;

    public override string ToString() => transaction is null ? "transaction: NULL" : string.Format("reason: '{0}', {1}", reason, transaction);
}
