namespace Trn.Ost.Portable;

/// <summary>Why a hero cannot gain experience from a sacrifice.</summary>
public enum LevelUpHeroErrorCode
{
    None = 0,
    AlreadyMaxLevel = 1,
    CantPayPrice = 2,
}
