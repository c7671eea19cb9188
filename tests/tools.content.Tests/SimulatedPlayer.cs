using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Content.Tests;

/// <summary>
/// A player who plays the missions of the packed data in order on the normal difficulty, replays a lost mission, and
/// after each battle spends everything on the upgrades the rules allow: hero-shop draws, a full squad, rank-ups,
/// sacrifices for experience and the best equipment for every slot.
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
        var missions = _rules.missions.GetListOfMissions();
        var normal = _rules.missions.GetListOfDifficulties()[0];
        var next = 0;
        while (next < missions.Count && campaign.Battles < BattleLimit)
        {
            var parameters = new GameParameters { mission = missions[next], missionDifficulty = normal, player = Player() };
            var win = SimulatedBattle.Play(_rules.configRef.gameplayConfig!, parameters, (_seed * 1000) + campaign.Battles);
            campaign.Record(next, win);
            _now = _now.AddMinutes(3);
            _clock.SetWrappedContext(new OfflineRequestTimeContext(_now));
            _rules.playerMatchmaking.ApplyEndGameResults(new GameParameters { mission = missions[next], missionDifficulty = normal }, win);
            next += win ? 1 : 0;
            campaign.Upgrades(next, Upgrade());
        }

        campaign.Finished = next == missions.Count;
        return campaign;
    }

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
        abilityDeck = [],
    };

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

        upgrades += FillSquad() + RankUps() + Sacrifices() + Equip();
        return upgrades;
    }

    private List<HeroId> Squad => [.. _rules.heroDeck.GetEquippedHeroes()];

    private int FillSquad()
    {
        var added = 0;
        foreach (var hero in _rules.heroes.GetListOfHeroIds().ToList().OrderByDescending(id => (_rules.heroes.GetRank(id), _rules.heroes.GetLevel(id))))
        {
            if (!_rules.heroes.GetRef(hero).isDummy && _rules.heroDeck.CanEquipHero(hero))
            {
                _rules.heroDeck.EquipHero(hero);
                added++;
            }
        }

        return added;
    }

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

    private int Sacrifices()
    {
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
