/*
 * Answers questions about the player's heroes from the rules, and carries out sacrifices and
 * rank-ups. Both changes run the rules, send a command and notify last. Stats are built from rank,
 * level and equipped items by GetHeroStats; GetPower feeds them into the configured expression,
 * and the sorted hero list uses that power in turn.
 */
using Orn.Portable.Reference;
using Trn.Game.Simulation;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Meta.Model;

/// <summary>Heroes through the rules; power is the design's power formula over the hero's stats.</summary>
public sealed class HeroesModel(IPlayRules playRules, IHeroesMetaProtocol serverProtocol, IMetaCallbacks metaCallbacks) : IHeroesModel
{
    private readonly HeroId[] mainHeroExcept = [HeroId.Main];

    /// <summary>
    /// Looked up on each use, so the calls follow whatever playRules.heroes returns at the time.
    /// </summary>
    private IHeroesRules Rules => playRules.heroes;

    public IEnumerable<HeroId> GetListOfHeroIds() => Rules.GetListOfHeroIds();

    public IDictionary<EntityRefId, long> GetSacrificePrice(HeroId[] victimIds) => Rules.GetSacrificePrice(victimIds);

    public bool IsMaxLevelReached(HeroId id) => Rules.IsMaxLevelReached(id);

    public int GetLevel(HeroId id) => Rules.GetLevel(id);

    public LevelUpHeroErrorCode CanSacrifice(HeroId id, HeroId[] victimIds) => Rules.CanGetXpForSacrifice(id, victimIds);

    public void Sacrifice(HeroId id, HeroId[] victimIds)
    {
        serverProtocol.Sacrifice(id, victimIds);
        Rules.Sacrifice(id, victimIds);
        // Listeners run inside this call, so it must come after the rules have applied the
        // sacrifice.
        metaCallbacks.NotifyChanged();
    }

    public IDictionary<EntityRefId, long> GetRankUpPrice(HeroId id) => Rules.GetNextRankUpPrice(id);

    public bool IsMaxRankReached(HeroId id) => Rules.IsMaxRankReached(id);

    public bool IsHeroExists(HeroId id) => Rules.IsHeroExists(id);

    public int GetRank(HeroId id) => Rules.GetRank(id);

    public bool IsSacrificingHeroSuitableForRankup(HeroId heroToRankup, HeroId destroyHero) =>
        Rules.IsSacrificingHeroSuitableForRankup(heroToRankup, destroyHero);

    public RankUpHeroErrorCode CanRankUp(HeroId targetId) => Rules.CanRankUp(targetId);

    public RankUpHeroErrorCode CanRankUp(HeroId targetId, HeroId[] destroyIds) => Rules.CanRankUp(targetId, destroyIds);

    public void RankUp(HeroId targetId, HeroId[] destroyIds)
    {
        Rules.RankUp(targetId, destroyIds);
        serverProtocol.RankUp(targetId, destroyIds);
        metaCallbacks.NotifyChanged();
    }

    public int GetCurrentXp(HeroId id) => Rules.GetXp(id);

    /// <summary>
    /// Asks GetHeroRank of the rules, whereas GetRank above asks their GetRank; sorting and stats
    /// use the latter.
    /// </summary>
    public int GetCurrentRank(HeroId id) => Rules.GetHeroRank(id);

    public int GetNextXp(HeroId id) => Rules.GetNextLevelXp(id);

    public HeroRef GetRef(HeroId heroId) => Rules.GetRef(heroId);

    /// <summary>
    /// Leaves out the main hero, so it is neither sorted nor considered by the squad's automatic
    /// pick. Except also drops repeated ids.
    /// </summary>
    public IEnumerable<HeroId> GetAcquiredHeroIds() => GetListOfHeroIds().Except(mainHeroExcept);

    /// <summary>
    /// False sorts before true, so heroes not marked as dummy come first. A real hero of rank 2
    /// precedes a dummy of rank 5; among real heroes of equal rank, power 300 precedes 200, and
    /// equal power falls back to the id, which keeps the order stable between calls.
    /// </summary>
    public IEnumerable<HeroId> GetAcquiredHeroIdsSorted(IEvaluator evaluator) =>
        GetAcquiredHeroIds()
            .OrderBy(hero => GetRef(hero).isDummy)
            .ThenByDescending(GetRank)
            .ThenByDescending(hero => GetPower(hero, evaluator))
            .ThenBy(hero => hero.id);

    public HeroId GetMainHeroId() => HeroId.Main;

    /// <summary>
    /// The rules take an array, so the candidates are copied and the caller's list is not handed
    /// over.
    /// </summary>
    public bool IsSuitableForSacrificeForXp(HeroId heroId, HeroId targetId, IList<HeroId> possibleIds) =>
        Rules.IsSuitableForSacrificeForXp(heroId, targetId, possibleIds.ToArray());

    public bool IsSuitableForSacrificeForRankUp(HeroId heroId, HeroId targetId, IList<HeroId> possibleIds) =>
        Rules.IsSuitableForSacrificeForRankUp(heroId, targetId, possibleIds.ToArray());

    public EquipmentId GetEquippedItem(HeroId heroId, EquipmentSlotRef slotRef) => Rules.GetEquippedItem(heroId, slotRef);

    public List<StatParam> GetAdditionalStats(HeroId heroId) => Rules.GetAdditionalStats(heroId);

    public List<EquipmentId> GetEquippedItems(HeroId heroId) => Rules.GetEquippedItems(heroId);

    public Dictionary<StatRef, float> GetHeroStats(HeroId heroId, IEvaluator evaluator)
    {
        var rank = GetRank(heroId);
        var level = GetLevel(heroId);
        var heroRef = GetRef(heroId);
        // Each equipped item adds its own parameters; a hero with nothing equipped passes an empty
        // list.
        var parameters = GetEquippedItems(heroId).Select(playRules.equipment.GetEquipmentParams).ToList();
        return StatFactory.GetHeroStats(heroRef, rank, level, parameters, evaluator);
    }

    /// <summary>
    /// Power is computed anew on each call, with the equipment worn at that moment, and is not
    /// cached.
    /// </summary>
    public float GetPower(HeroId heroId, IEvaluator evaluator)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var (stat, value) in GetHeroStats(heroId, evaluator))
        {
            // The stat's parameter name is how the expression refers to its value. Add throws on a
            // repeated name, so the stats of one hero need distinct names.
            parameters.Add(stat.powerCalcxParam!, value);
        }

        return evaluator.Eval(playRules.configRef.powerExpression.rawValue!, parameters);
    }

    public int GetMaxRank() => Rules.GetMaxRank();

    public int GetMaxLevel(HeroId heroId) => Rules.GetMaxLevel(heroId);
}
