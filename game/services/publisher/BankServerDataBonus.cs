namespace PSK;

/// <summary>A bonus of the publisher's server data; none of its members is read.</summary>
public sealed class BankServerDataBonus
{
}
