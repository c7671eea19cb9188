namespace Trn.Ost.Portable;

/// <summary>How a hero-shop purchase ended.</summary>
public enum HeroPurchaseOutcome
{
    Ok = 0,
    InsufficientFunds = 1,
    InsufficientSlots = 2,
}
