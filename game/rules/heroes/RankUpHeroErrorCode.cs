namespace Trn.Ost.Portable;

/// <summary>Why a hero cannot rank up with a selection of heroes.</summary>
public enum RankUpHeroErrorCode
{
    None = 0,
    NotUnlocked = 1,
    AlreadyMaxRank = 2,
    CantPayPrice = 3,
    WrongHeroSelected = 4,
    NotEnoughHeroesSelected = 5,
}
