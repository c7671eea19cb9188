namespace PSK;

/// <summary>The publisher's server data: payments and bonuses.</summary>
public sealed class BankServerData
{
    public List<BankServerDataPayment> Payments = [];

    public List<BankServerDataBonus> Bonuses = [];
}
