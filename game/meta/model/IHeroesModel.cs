/*
 * Describes the player's heroes to screens and other models. Queries leave the state alone;
 * Sacrifice and RankUp change it, and their outcome can be checked beforehand with CanSacrifice
 * and CanRankUp, whose error codes the changing methods do not return. HeroDeckModel relies on the
 * acquired heroes and their power.
 */
using Orn.Portable.Reference;
using Trn.Game.Simulation;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Meta.Model;

/// <summary>The player's heroes: queries through the rules, sacrifice and rank-up.</summary>
public interface IHeroesModel
{
    /// <summary>
    /// Includes the main hero if the rules list it, unlike GetAcquiredHeroIds.
    /// </summary>
    IEnumerable<HeroId> GetListOfHeroIds();

    IDictionary<EntityRefId, long> GetSacrificePrice(HeroId[] victimIds);

    bool IsMaxLevelReached(HeroId id);

    int GetLevel(HeroId id);

    LevelUpHeroErrorCode CanSacrifice(HeroId id, HeroId[] victimIds);

    void Sacrifice(HeroId id, HeroId[] victimIds);

    IDictionary<EntityRefId, long> GetRankUpPrice(HeroId id);

    bool IsMaxRankReached(HeroId id);

    bool IsHeroExists(HeroId id);

    int GetRank(HeroId id);

    bool IsSacrificingHeroSuitableForRankup(HeroId heroToRankup, HeroId destroyHero);

    RankUpHeroErrorCode CanRankUp(HeroId targetId);

    RankUpHeroErrorCode CanRankUp(HeroId targetId, HeroId[] destroyIds);

    void RankUp(HeroId targetId, HeroId[] destroyIds);

    int GetCurrentXp(HeroId id);

    int GetCurrentRank(HeroId id);

    int GetNextXp(HeroId id);

    HeroRef GetRef(HeroId heroId);

    /// <summary>
    /// The heroes without the main one, in the order the rules give.
    /// </summary>
    IEnumerable<HeroId> GetAcquiredHeroIds();

    /// <summary>Real heroes first, then by rank and power descending, then by id.</summary>
    IEnumerable<HeroId> GetAcquiredHeroIdsSorted(IEvaluator evaluator);

    HeroId GetMainHeroId();

    bool IsSuitableForSacrificeForXp(HeroId heroId, HeroId targetId, IList<HeroId> possibleIds);

    bool IsSuitableForSacrificeForRankUp(HeroId heroId, HeroId targetId, IList<HeroId> possibleIds);

    EquipmentId GetEquippedItem(HeroId heroId, EquipmentSlotRef slotRef);

    List<StatParam> GetAdditionalStats(HeroId heroId);

    List<EquipmentId> GetEquippedItems(HeroId heroId);

    /// <summary>
    /// Covers rank, level and equipped items, and is the input of GetPower.
    /// </summary>
    Dictionary<StatRef, float> GetHeroStats(HeroId heroId, IEvaluator evaluator);

    /// <summary>
    /// The evaluator computes both the stats and the power expression, so compare powers obtained
    /// with the same one.
    /// </summary>
    float GetPower(HeroId heroId, IEvaluator evaluator);

    int GetMaxRank();

    int GetMaxLevel(HeroId heroId);
}
