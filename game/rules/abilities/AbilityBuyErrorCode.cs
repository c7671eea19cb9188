namespace Trn.Rules;

/// <summary>Why an ability cannot be bought.</summary>
public enum AbilityBuyErrorCode
{
    None = 0,
    AlreadyBought = 1,
    NotUnlocked = 2,
    CantPayPrice = 3,
}
