using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The player's heroes: acquisition, levels, ranks and sacrifices. A hero that does not exist fails with the missing-key error.</summary>
public interface IHeroesRules
{
    /// <summary>The soft currency the victims cost; the same dictionary on every call, recomputed.</summary>
    IDictionary<EntityRefId, long> GetSacrificePrice(HeroId[] victims);

    bool IsMaxLevelReached(HeroId id);

    int GetLevel(HeroId id);

    LevelUpHeroErrorCode CanGetXpForSacrifice(HeroId id, HeroId[] victims);

    /// <summary>Gives the hero the victims' experience and destroys them, paying their price; all or nothing.</summary>
    void Sacrifice(HeroId id, HeroId[] victims);

    IDictionary<EntityRefId, long> GetNextRankUpPrice(HeroId id);

    bool IsMaxRankReached(HeroId id);

    int GetRank(HeroId id);

    bool IsHeroExists(HeroId id);

    bool IsSacrificingHeroSuitableForRankup(HeroId heroToRankup, HeroId destroyHero);

    /// <summary>The rank-up check over all of the player's heroes.</summary>
    RankUpHeroErrorCode CanRankUp(HeroId id);

    /// <summary>The rank-up check of exactly this selection.</summary>
    RankUpHeroErrorCode CanRankUp(HeroId id, IEnumerable<HeroId> destroyIds);

    void RankUp(HeroId id, HeroId[] destroyIds);

    HeroRef GetRef(HeroId id);

    /// <summary>The heroes' ids, a live view in collection order.</summary>
    IEnumerable<HeroId> GetListOfHeroIds();

    void AddXp(HeroId id, int xp);

    int GetNextLevelXp(HeroId id);

    int GetXp(HeroId id);

    int GetHeroRank(HeroId id);

    bool IsSuitableForSacrificeForXp(HeroId heroId, HeroId targetId, HeroId[] possibleIds);

    bool IsSuitableForSacrificeForRankUp(HeroId heroId, HeroId targetId, HeroId[] possibleIds);

    EquipmentId GetEquippedItem(HeroId id, EquipmentSlotRef slotRef);

    List<StatParam> GetAdditionalStats(HeroId id);

    List<EquipmentId> GetEquippedItems(HeroId id);

    int GetMaxRank();

    int GetMaxLevel(HeroId id);
}
