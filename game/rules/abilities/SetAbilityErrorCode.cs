namespace Trn.Rules;

/// <summary>Why a deck slot cannot take an ability.</summary>
public enum SetAbilityErrorCode
{
    None = 0,
    InvalidIndex = 1,
    NotUnlocked = 2,
}
