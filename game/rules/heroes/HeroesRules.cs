using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owns the player's heroes; the inventory storage of heroes, which can be given but never taken.</summary>
public sealed class HeroesRules : IHeroesRules, IInventoryStorage<HeroRef>
{
    private readonly IPlayRules _playRules;
    private readonly IEcoAnalytics _ecoAnalytics;
    private readonly Dictionary<EntityRefId, long> _sacrificePriceCached;
    private readonly StateTransaction _transaction;

    public HeroesRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, StateTransaction transaction)
    {
        _playRules = playRules;
        _ecoAnalytics = ecoAnalytics;
        _transaction = transaction;
        _sacrificePriceCached = new Dictionary<EntityRefId, long> { [Config.currencySc!.id] = 0 };
    }

    private GameConfigRef Config => _playRules.configRef;

    private IDictionary<HeroId, HeroState> Heroes => _playRules.gameState.heroes!.heroCollection!;

    public bool CanTake(HeroRef itemRef, long count) => false;

    public void FillDetailedTakeReport(HeroRef itemRef, long count, IInventoryTakeReporter reporter) => reporter.NotSupported();

    public void Take(HeroRef itemRef, long count) => throw new NotSupportedException("Hero " + itemRef.id + " cannot be taken");

    /// <summary>Creates count new heroes at level 1 with empty equipment slots; the reporter is not used.</summary>
    public void Give(HeroRef itemRef, long count, IInventoryGiveReporter reporter)
    {
        var heroes = _playRules.gameState.heroes!;
        for (var i = 0L; i < count; i++)
        {
            heroes.addCounter++;
            var equipment = new Dictionary<EntityRefId, EquipmentId>();
            foreach (var slot in itemRef.category!.suitableEquipments!)
            {
                equipment.Add(slot.id, EquipmentId.Null);
            }

            heroes.heroCollection!.Add(
                new HeroId(heroes.addCounter),
                new HeroState { level = 1, rank = itemRef.initialRank, heroRefId = itemRef.id, equipment = equipment });
        }
    }

    public bool IsHeroExists(HeroId id) => Heroes.ContainsKey(id);

    public IEnumerable<HeroId> GetListOfHeroIds() => Heroes.Keys;

    public HeroRef GetRef(HeroId id) => _playRules.reference.Get<HeroRef>(Heroes[id].heroRefId);

    public int GetLevel(HeroId id) => Heroes[id].level;

    public int GetXp(HeroId id) => Heroes[id].xp;

    public int GetRank(HeroId id) => Heroes[id].rank;

    public int GetHeroRank(HeroId id) => Heroes[id].rank;

    public int GetMaxLevel(HeroId id) => Config.maxLevelsByRank![Heroes[id].rank - 1];

    public bool IsMaxLevelReached(HeroId id) => GetLevel(id) == GetMaxLevel(id);

    public int GetNextLevelXp(HeroId id)
    {
        var hero = Heroes[id];
        var rankXp = RankXp(hero);
        return IsMaxLevelReached(id) ? int.MaxValue : rankXp[hero.level - 1];
    }

    public int GetMaxRank() => Config.maxLevelsByRank!.Count;

    public bool IsMaxRankReached(HeroId id) => GetRank(id) == GetMaxRank();

    /// <summary>Raises the level while experience is left; what is left at the maximum level is dropped.</summary>
    public void AddXp(HeroId id, int xp)
    {
        var hero = Heroes[id];
        while (xp > 0 && !IsMaxLevelReached(id))
        {
            var need = GetNextLevelXp(id);
            // Experience already at or above the need (design data changed) completes the level without using any.
            var step = Math.Max(0, Math.Min(xp, need - hero.xp));
            hero.xp += step;
            if (hero.xp >= need)
            {
                hero.level++;
                hero.xp = 0;
            }

            xp -= step;
        }
    }

    /// <summary>The experience the victim gives: what it gathered within its rank, scaled, plus the fixed share.</summary>
    public int GetSacrificeXp(HeroId victim)
    {
        var hero = Heroes[victim];
        var rankXp = RankXp(hero);
        long total = hero.xp;
        for (var i = 0; i <= hero.level - 2; i++)
        {
            total += rankXp[i];
        }

        return (int)(Config.sacrificeXpMultiplier * (float)total) + Config.initialSacrificeXp;
    }

    public IDictionary<EntityRefId, long> GetSacrificePrice(HeroId[] victims)
    {
        var currency = Config.currencySc!.id;
        _sacrificePriceCached[currency] = 0;
        foreach (var victim in victims)
        {
            _sacrificePriceCached[currency] += Config.initialSacrificeScPrice + GetSacrificeXp(victim);
        }

        return _sacrificePriceCached;
    }

    public LevelUpHeroErrorCode CanGetXpForSacrifice(HeroId id, HeroId[] victims)
    {
        if (IsMaxLevelReached(id))
        {
            return LevelUpHeroErrorCode.AlreadyMaxLevel;
        }

        return _playRules.inventory.CanTake(GetSacrificePrice(victims)) ? LevelUpHeroErrorCode.None : LevelUpHeroErrorCode.CantPayPrice;
    }

    /// <summary>
    /// Victim by victim: the check, the experience, the victim's destruction and its price. The victims are examined
    /// first, and a victim that fails undoes the whole sacrifice.
    /// </summary>
    public void Sacrifice(HeroId id, HeroId[] victims)
    {
        var refused = CheckVictims(id, victims);
        if (refused != SacrificeVictimsCheckFlags.NoError)
        {
            throw new RuleException(SacrificeVictimsCheckFlags.Context, refused, "hero: " + id);
        }

        _transaction.Run(() =>
        {
            var spent = new List<(IInventoryItem, long)>();
            var eco = _ecoAnalytics.StartEcoTransaction(EcoSource.LvlUp);
            eco.LogItemsSpent(id, EcoItems.Once(victims), null);
            foreach (var victim in victims)
            {
                if (CanGetXpForSacrifice(id, [victim]) != LevelUpHeroErrorCode.None)
                {
                    throw new InvalidOperationException();
                }

                AddXp(id, GetSacrificeXp(victim));
                Destroy(victim);
                _playRules.inventory.Take(_sacrificePriceCached);
                spent.AddRange(EcoItems.Of(_playRules.analyticsRules, _sacrificePriceCached));
            }

            eco.LogItemsSpent(id, spent, null);
            eco.LogItemReceived(id, 1, null);
        });
    }

    public bool IsSuitableForSacrificeForXp(HeroId heroId, HeroId targetId, HeroId[] possibleIds)
    {
        var hero = Heroes[heroId];
        var rankXp = RankXp(hero);
        long offered = possibleIds.Sum(victim => (long)GetSacrificeXp(victim));
        long missing = -hero.xp;
        for (var i = hero.level - 1; i <= GetMaxLevel(heroId) - 2; i++)
        {
            missing += rankXp[i];
        }

        return offered < missing;
    }

    public bool IsSuitableForSacrificeForRankUp(HeroId heroId, HeroId targetId, HeroId[] possibleIds) =>
        possibleIds.Length < GetRank(heroId);

    public bool IsSacrificingHeroSuitableForRankup(HeroId heroToRankup, HeroId destroyHero)
    {
        if (heroToRankup == destroyHero)
        {
            return false;
        }

        var hero = Heroes[heroToRankup];
        var victim = Heroes[destroyHero];
        return victim.rank >= hero.rank && (GetRef(destroyHero).isDummy || victim.heroRefId == hero.heroRefId);
    }

    public RankUpHeroErrorCode CanRankUp(HeroId id) => CheckRankUp(id, GetListOfHeroIds(), rankUpWithAny: true);

    public RankUpHeroErrorCode CanRankUp(HeroId id, IEnumerable<HeroId> destroyIds) => CheckRankUp(id, destroyIds, rankUpWithAny: false);

    /// <summary>Destroys the selection and raises the rank by one, keeping level and experience.</summary>
    public void RankUp(HeroId id, HeroId[] destroyIds)
    {
        if (CanRankUp(id, destroyIds) != RankUpHeroErrorCode.None)
        {
            throw new InvalidOperationException();
        }

        _transaction.Run(() =>
        {
            var eco = _ecoAnalytics.StartEcoTransaction(EcoSource.Fuse);
            eco.LogItemsSpent(id, EcoItems.Once(destroyIds), null);
            foreach (var victim in destroyIds)
            {
                Destroy(victim);
            }

            Heroes[id].rank++;
            eco.LogItemReceived(id, 1, null);
        });
    }

    public IDictionary<EntityRefId, long> GetNextRankUpPrice(HeroId id) => throw new NotImplementedException();

    public EquipmentId GetEquippedItem(HeroId id, EquipmentSlotRef slotRef) => Heroes[id].equipment![slotRef.id];

    public List<EquipmentId> GetEquippedItems(HeroId id) =>
        Heroes[id].equipment!.Values.Where(item => item != EquipmentId.Null).ToList();

    public List<StatParam> GetAdditionalStats(HeroId id) =>
        GetEquippedItems(id).SelectMany(item => _playRules.equipment.GetEquipmentStats(item)).ToList();

    /// <summary>Sets the rank directly; nothing in the game calls it.</summary>
    public void Cheat_SetHeroRank(HeroId id, int value) => Heroes[id].rank = value;

    private List<int> RankXp(HeroState hero) => Config.xpPerLevelByRank![hero.rank - 1].xp!;

    private int CheckVictims(HeroId id, HeroId[] victims)
    {
        var flags = SacrificeVictimsCheckFlags.NoError;
        var seen = new HashSet<HeroId>();
        foreach (var victim in victims)
        {
            flags |= victim == id ? SacrificeVictimsCheckFlags.HeroItself : 0;
            flags |= seen.Add(victim) ? 0 : SacrificeVictimsCheckFlags.RepeatedVictim;
            flags |= IsHeroExists(victim) ? 0 : SacrificeVictimsCheckFlags.MissingVictim;
        }

        return flags;
    }

    private RankUpHeroErrorCode CheckRankUp(HeroId id, IEnumerable<HeroId> candidates, bool rankUpWithAny)
    {
        var rank = GetRank(id);
        var suitable = 0;
        foreach (var candidate in candidates)
        {
            if (rankUpWithAny && suitable == rank)
            {
                break;
            }

            if (IsSacrificingHeroSuitableForRankup(id, candidate))
            {
                suitable++;
            }
            else if (!rankUpWithAny)
            {
                return RankUpHeroErrorCode.WrongHeroSelected;
            }
        }

        if (suitable < rank)
        {
            return RankUpHeroErrorCode.NotEnoughHeroesSelected;
        }

        return IsMaxLevelReached(id) ? RankUpHeroErrorCode.None : RankUpHeroErrorCode.NotUnlocked;
    }

    private void Destroy(HeroId victim)
    {
        foreach (var item in Heroes[victim].equipment!.Values.ToList().Where(item => item != EquipmentId.Null))
        {
            _playRules.equipment.Unequip(item);
        }

        if (_playRules.heroDeck.IsHeroEquipped(victim))
        {
            _playRules.heroDeck.UnequipHero(victim);
        }

        Heroes.Remove(victim);
    }
}
