namespace PSK;

/// <summary>A payment of the publisher's server data.</summary>
public sealed class BankServerDataPayment
{
    public string? transactionIdentifier;
}
