using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Rules;

namespace Content.Tests;

/// <summary>
/// A player who plays the missions of the packed data in order on the normal difficulty, replays a lost mission, and
/// after each battle spends everything on the upgrades the rules allow: hero-shop draws, the abilities on offer in
/// catalogue order with the latest ones in the deck, a full squad of one hero per faction, rank-ups, sacrifices for
/// experience (once the soft currency is no longer saved for abilities) and the best equipment for every slot.
/// </summary>
public sealed class SimulatedPlayer
{
    private const int BattleLimit = 120;
    private readonly Trn.Reference.Reference _reference;
    private readonly PlayRules _rules;
    private readonly TimeContextWrapper _clock;
    private readonly int _seed;
    private DateTime _now;

    public SimulatedPlayer(byte[] packedReference, int seed)
    {
        _seed = seed;
        _reference = Trn.Reference.Reference.CreateFromStream(new MemoryStream(packedReference), shouldCacheReference: true);
        _now = new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc).AddMinutes(seed * 7);
        _clock = new TimeContextWrapper(new OfflineRequestTimeContext(_now));
        var operations = new TimeOperations();
        var state = GameStateInitializer.CreateInitial(new GameState(), _reference, _clock, operations);
        _rules = new PlayRules(state, _reference, _clock, new SilentEcoAnalytics(), operations);
    }

    /// <summary>Plays until the last mission is won or the battle limit is reached.</summary>
    public Campaign Play()
    {
        var campaign = new Campaign();
        var missions = _rules.missions.GetListOfMissions().Count;
        var next = 0;
        while (next < missions && campaign.Battles < BattleLimit)
        {
            var outcome = Fight(next, campaign.Battles);
            campaign.Record(next, outcome);
            next += outcome.Won ? 1 : 0;
            campaign.Upgrades(next, Upgrade());
        }

        campaign.Finished = next == missions;
        return campaign;
    }

    /// <summary>
    /// Plays the first mission until it is won, then taps Next on every win dialog: each following mission once with the
    /// starting squad and abilities, nothing hired, bought or equipped, until a battle is lost or the last mission is won.
    /// </summary>
    /// <returns>The battles after the first win, in order.</returns>
    public List<BattleOutcome> TapNextAfterEveryWin()
    {
        var battles = 0;
        while (!Fight(0, battles++).Won)
        {
            if (battles == BattleLimit)
            {
                throw new InvalidOperationException($"The first mission was not won in {BattleLimit} battles");
            }
        }

        var outcomes = new List<BattleOutcome>();
        for (var mission = 1; mission < _rules.missions.GetListOfMissions().Count && outcomes.LastOrDefault() is not { Won: false }; mission++)
        {
            outcomes.Add(Fight(mission, battles++));
        }

        return outcomes;
    }

    /// <summary>Plays one battle of the mission at <paramref name="mission"/> and applies its result, a few minutes later than the last.</summary>
    private BattleOutcome Fight(int mission, int battle)
    {
        var parameters = Battle(mission);
        var outcome = SimulatedBattle.Play(Gameplay, parameters, (_seed * 1000) + battle);
        _now = _now.AddMinutes(3);
        _clock.SetWrappedContext(new OfflineRequestTimeContext(_now));
        _rules.playerMatchmaking.ApplyEndGameResults(new GameParameters { mission = parameters.mission, missionDifficulty = parameters.missionDifficulty }, outcome.Won);
        return outcome;
    }

    public GameplayConfigRef Gameplay => _rules.configRef.gameplayConfig!;

    /// <summary>The parameters of a battle of the mission at <paramref name="mission"/> on the normal difficulty, as the player stands now.</summary>
    public GameParameters Battle(int mission) => new()
    {
        mission = _rules.missions.GetListOfMissions()[mission],
        missionDifficulty = _rules.missions.GetListOfDifficulties()[0],
        player = Player(),
    };

    private PlayerParameters Player() => new()
    {
        shelterRef = _rules.configRef.gameplayConfig!.shelter,
        heroDeck = _rules.heroDeck.GetEquippedHeroes().Select(hero => new HeroParameters
        {
            heroRef = _rules.heroes.GetRef(hero),
            level = _rules.heroes.GetLevel(hero),
            rank = _rules.heroes.GetRank(hero),
            equipmentStats = _rules.heroes.GetEquippedItems(hero).Select(_rules.equipment.GetEquipmentParams).ToList(),
        }).ToList(),
        abilityDeck = [.. Deck().Select(ability => new AbilityParameters { abilityRef = ability, level = _rules.abilities.GetLevel(ability) })],
    };

    private IEnumerable<AbilityRef> Deck() =>
        Enumerable.Range(0, _rules.abilityDeck.GetDeckSize()).Select(_rules.abilityDeck.GetAbilityAt).OfType<AbilityRef>();

    /// <summary>The number of upgrades made.</summary>
    private int Upgrade()
    {
        var upgrades = 0;
        while (_rules.heroShop.CanBuyTen() && _rules.heroShop.TryBuyTen(out _) == HeroPurchaseOutcome.Ok)
        {
            upgrades++;
        }

        while (_rules.heroShop.CanBuyOne() && _rules.heroShop.TryBuyOne(out _) == HeroPurchaseOutcome.Ok)
        {
            upgrades++;
        }

        upgrades += BuyAbilities() + FillAbilityDeck() + FillSquad() + RankUps() + Sacrifices() + Equip();
        return upgrades;
    }

    private IEnumerable<AbilityRef> Abilities => _rules.abilities.GetCategories().SelectMany(_rules.abilities.GetAbilities);

    /// <summary>Buys the abilities on offer, the earliest of the catalogue first (each category unlocks in order).</summary>
    private int BuyAbilities()
    {
        var bought = 0;
        while (Abilities.Where(ability => _rules.abilities.CanBuy(ability) == AbilityBuyErrorCode.None).MinBy(ability => ability.order) is { } offer)
        {
            _rules.abilities.Buy(offer);
            bought++;
        }

        return bought;
    }

    /// <summary>Puts the latest owned abilities of the catalogue into the deck, in slots that hold none of them.</summary>
    private int FillAbilityDeck()
    {
        var best = Abilities.Where(_rules.abilityDeck.CanBeEquipped).OrderByDescending(ability => ability.order).Take(_rules.abilityDeck.GetDeckSize()).ToList();
        var equipped = 0;
        foreach (var ability in best.Where(ability => _rules.abilityDeck.GetAbilitySlotIndex(ability) < 0))
        {
            var slot = Enumerable.Range(0, _rules.abilityDeck.GetDeckSize()).First(index => _rules.abilityDeck.GetAbilityAt(index) is not { } held || !best.Contains(held));
            _rules.abilityDeck.SetAbilityAt(slot, ability);
            equipped++;
        }

        return equipped;
    }

    private List<HeroId> Squad => [.. _rules.heroDeck.GetEquippedHeroes()];

    /// <summary>Fills the free squad slots with the strongest heroes, one of each faction first: factions beat each other.</summary>
    private int FillSquad()
    {
        var added = 0;
        var candidates = _rules.heroes.GetListOfHeroIds().Where(id => !_rules.heroes.GetRef(id).isDummy)
            .OrderByDescending(id => (_rules.heroes.GetRank(id), _rules.heroes.GetLevel(id))).ToList();
        foreach (var hero in candidates.Where(id => !Squad.Any(member => Faction(member) == Faction(id))).Concat(candidates))
        {
            if (_rules.heroDeck.CanEquipHero(hero))
            {
                _rules.heroDeck.EquipHero(hero);
                added++;
            }
        }

        return added;
    }

    private FactionRef? Faction(HeroId hero) => (_rules.heroes.GetRef(hero).attackEffect as DamageEffect)?.faction;

    private int RankUps()
    {
        var done = 0;
        foreach (var hero in Squad.Where(hero => _rules.heroes.CanRankUp(hero) == RankUpHeroErrorCode.None && !_rules.heroes.IsMaxRankReached(hero)))
        {
            var victims = _rules.heroes.GetListOfHeroIds()
                .Where(id => !Squad.Contains(id) && _rules.heroes.IsSacrificingHeroSuitableForRankup(hero, id))
                .Take(_rules.heroes.GetRank(hero))
                .ToArray();
            _rules.heroes.RankUp(hero, victims);
            done++;
        }

        return done;
    }

    /// <summary>Sacrifices for experience, once no ability is left to save the soft currency for.</summary>
    private int Sacrifices()
    {
        var soft = _rules.configRef.currencySc!.id;
        if (Abilities.Any(ability => !_rules.abilities.IsBought(ability) && _rules.abilities.GetBuyPrice(ability).ContainsKey(soft)))
        {
            return 0;
        }

        var done = 0;
        foreach (var hero in Squad)
        {
            var kinds = Squad.Select(member => _rules.heroes.GetRef(member).id).ToHashSet();
            var victims = _rules.heroes.GetListOfHeroIds()
                .Where(id => !Squad.Contains(id) && !kinds.Contains(_rules.heroes.GetRef(id).id) && !_rules.heroes.GetRef(id).isDummy)
                .ToList();
            foreach (var victim in victims)
            {
                if (_rules.heroes.CanGetXpForSacrifice(hero, [victim]) != LevelUpHeroErrorCode.None)
                {
                    break;
                }

                _rules.heroes.Sacrifice(hero, [victim]);
                done++;
            }
        }

        return done;
    }

    private int Equip()
    {
        var done = 0;
        foreach (var hero in Squad)
        {
            foreach (var slot in _rules.heroes.GetRef(hero).category!.suitableEquipments!)
            {
                var worn = _rules.heroes.GetEquippedItem(hero, slot);
                var best = _rules.equipment.GetListOfAcquiredEquipmentWithSlot(slot)
                    .Where(item => !_rules.equipment.IsEquipped(item))
                    .OrderByDescending(item => _rules.equipment.GetEquipmentCategory(item).calcxValue)
                    .FirstOrDefault();
                if (best is not null && (worn == EquipmentId.Null || Value(best) > Value(worn)))
                {
                    _rules.equipment.Equip(best, hero);
                    done++;
                }
            }
        }

        return done;
    }

    private float Value(EquipmentId item) => _rules.equipment.GetEquipmentCategory(item).calcxValue;
}
