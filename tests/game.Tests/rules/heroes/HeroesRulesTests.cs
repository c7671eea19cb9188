/*
 * Tests the growth and use of heroes: gaining experience, sacrificing heroes for it, and ranking
 * up by consuming suitable ones. Heroes are created through the inventory and then known by id,
 * while level, experience, rank and equipment sit in the shared state. Sacrifice touches several
 * parts at once, so tests also look at the squad, the worn items and a JSON snapshot after a
 * failure.
 */
using Game.Tests.Rules.Session;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.Heroes;

public class HeroesRulesTests
{
    private readonly SessionData _data = new();
    private readonly RulesWorld _world;
    private readonly IHeroesRules _heroes;

    public HeroesRulesTests()
    {
        _world = _data.World();
        _heroes = _world.Rules.heroes;
    }

    /// <summary>Gives heroes of the kind through the inventory and returns their new ids.</summary>
    private List<HeroId> Give(EntityRef kind, long count)
    {
        // Must be read before the give, which advances the counter. A counter of 0 and a count of
        // 3 yield ids 1, 2 and 3.
        var first = _world.State.heroes!.addCounter + 1;
        _world.Rules.inventory.Give(kind.id, count);
        return Enumerable.Range(first, (int)count).Select(id => new HeroId(id)).ToList();
    }

    [Fact]
    public void Given_heroes_get_consecutive_ids_at_level_one_with_an_empty_slot_each_and_no_count_gives_none()
    {
        var before = _world.Json();
        _world.Rules.inventory.Give(_data.Archer.id, 0);
        Assert.Equal(before, _world.Json());

        var ids = Give(_data.Archer, 3);

        Assert.Equal([new HeroId(1), new HeroId(2), new HeroId(3)], ids);
        Assert.All(ids, id => Assert.Equal((1, 0, 1), (_heroes.GetLevel(id), _heroes.GetXp(id), _heroes.GetRank(id))));
        // A new hero has its slot present with a Null item, rather than an empty map.
        Assert.Equal([EquipmentId.Null], _world.State.heroes!.heroCollection![ids[2]].equipment!.Values);
    }

    [Fact]
    public void Experience_runs_across_levels_and_stops_at_the_maximum_level()
    {
        var hero = HeroId.Main;

        _heroes.AddXp(hero, 250);

        // The first level takes 100 of the 250, and the remaining 150 isn't enough for the next.
        Assert.Equal((2, 150), (_heroes.GetLevel(hero), _heroes.GetXp(hero)));

        _heroes.AddXp(hero, 1000);

        // Experience beyond the maximum level is dropped, not stored, so it reads 0 despite the
        // large surplus.
        Assert.Equal((3, 0), (_heroes.GetLevel(hero), _heroes.GetXp(hero)));
        Assert.True(_heroes.IsMaxLevelReached(hero));
        // At the maximum level there is no next step, and int.MaxValue keeps the requirement out
        // of reach.
        Assert.Equal(int.MaxValue, _heroes.GetNextLevelXp(hero));
        Assert.Equal(LevelUpHeroErrorCode.AlreadyMaxLevel, _heroes.CanGetXpForSacrifice(hero, [.. Give(_data.Archer, 1)]));
    }

    [Fact]
    public void A_victim_gives_its_scaled_experience_within_its_rank_plus_the_fixed_share_and_costs_that_plus_the_fixed_price()
    {
        var victims = Give(_data.Archer, 2);
        _heroes.AddXp(victims[1], 130);

        Assert.Equal(100, ((HeroesRules)_heroes).GetSacrificeXp(victims[0]));
        // A fixed share of 100 plus half of the 130 experience gained gives 165. A fresh victim
        // gives just the 100.
        Assert.Equal(100 + (int)(0.5f * 130), ((HeroesRules)_heroes).GetSacrificeXp(victims[1]));
        // Each victim costs the experience it gives plus 50: 100 + 50 = 150 and 165 + 50 = 215, so
        // 365 together.
        Assert.Equal(150 + 215, _heroes.GetSacrificePrice([.. victims])[_data.Fixture.SoftCurrency.id]);
    }

    [Fact]
    public void A_sacrifice_that_fails_at_a_later_victim_changes_nothing()
    {
        var victims = Give(_data.Archer, 4);
        var before = _world.Json();

        // The first three fill the hero to its maximum level; the fourth is then refused.
        Assert.Throws<InvalidOperationException>(() => _heroes.Sacrifice(HeroId.Main, [.. victims]));

        Assert.Equal(before, _world.Json());
    }

    [Theory]
    [InlineData(true, false, SacrificeVictimsCheckFlags.HeroItself)]
    [InlineData(false, true, SacrificeVictimsCheckFlags.RepeatedVictim)]
    [InlineData(true, true, SacrificeVictimsCheckFlags.HeroItself | SacrificeVictimsCheckFlags.RepeatedVictim)]
    public void Victims_that_are_the_hero_or_repeated_are_refused_with_their_flags(bool itself, bool repeated, int flags)
    {
        var victim = Give(_data.Archer, 1)[0];
        // The list starts with a valid victim and adds the main hero, a repeat, or both. With
        // both, the error must carry the two flags combined rather than stop at the first fault.
        HeroId[] victims = [victim, .. itself ? new[] { HeroId.Main } : [], .. repeated ? new[] { victim } : []];

        var error = Assert.Throws<RuleException>(() => _heroes.Sacrifice(HeroId.Main, victims));

        Assert.Equal($"SacrificeVictims error code: {flags}; hero: 0", error.Message);
    }

    [Fact]
    public void A_sacrificed_hero_that_wears_equipment_and_stands_in_the_squad_leaves_both()
    {
        var victim = Give(_data.Archer, 1)[0];
        var item = _world.Rules.equipment.Give(_data.Drop(_world.Loaded<EquipmentRef>(_data.Sword)));
        _world.Rules.equipment.Equip(item, victim);
        _world.Rules.heroDeck.EquipHero(victim);

        // Leaving either link behind would keep an item worn by, or a squad place held for, a hero
        // that no longer exists.
        _heroes.Sacrifice(HeroId.Main, [victim]);

        Assert.False(_heroes.IsHeroExists(victim));
        Assert.False(_world.Rules.equipment.IsEquipped(item));
        Assert.Equal([HeroId.Main], _world.Rules.heroDeck.GetEquippedHeroes());
    }

    [Fact]
    public void The_rank_up_check_needs_the_maximum_level_and_as_many_suitable_heroes_as_the_rank()
    {
        var hero = HeroId.Main;
        var duplicate = Give(_data.Fixture.Hero, 1)[0];
        var archer = Give(_data.Archer, 1)[0];

        Assert.Equal(RankUpHeroErrorCode.NotUnlocked, _heroes.CanRankUp(hero, [duplicate]));
        _heroes.AddXp(hero, 300);
        Assert.Equal(RankUpHeroErrorCode.NotEnoughHeroesSelected, _heroes.CanRankUp(hero, []));
        Assert.Equal(RankUpHeroErrorCode.None, _heroes.CanRankUp(hero, [duplicate]));
        // The duplicate alone would do, but one unsuitable hero spoils the selection. A hero can't
        // be used for its own rank-up.
        Assert.Equal(RankUpHeroErrorCode.WrongHeroSelected, _heroes.CanRankUp(hero, [duplicate, hero]));
        Assert.Equal(RankUpHeroErrorCode.WrongHeroSelected, _heroes.CanRankUp(hero, [archer]));
        // Without a selection the check looks for suitable heroes among those owned and finds the
        // duplicate.
        Assert.Equal(RankUpHeroErrorCode.None, _heroes.CanRankUp(hero));

        _heroes.RankUp(hero, [duplicate]);

        // Ranking up raises the rank and keeps the level at 3.
        Assert.Equal((2, 3), (_heroes.GetRank(hero), _heroes.GetLevel(hero)));
        Assert.False(_heroes.IsHeroExists(duplicate));
        // The duplicate has been consumed, and the archer still owned is of the wrong kind, so
        // nothing suitable is left.
        Assert.Equal(RankUpHeroErrorCode.NotEnoughHeroesSelected, _heroes.CanRankUp(hero));
    }

    [Fact]
    public void A_dummy_of_equal_rank_suits_any_hero_and_a_lower_ranked_duplicate_suits_none()
    {
        var dummy = Give(_data.Dummy, 1)[0];
        var duplicate = Give(_data.Fixture.Hero, 1)[0];
        // Sets the rank directly in the state, which puts the main hero above both candidates of
        // rank 1. Even the dummy then fails.
        _world.State.heroes!.heroCollection![HeroId.Main].rank = 2;

        Assert.False(_heroes.IsSacrificingHeroSuitableForRankup(HeroId.Main, dummy));
        Assert.False(_heroes.IsSacrificingHeroSuitableForRankup(HeroId.Main, duplicate));
        _world.State.heroes.heroCollection[dummy].rank = 2;
        Assert.True(_heroes.IsSacrificingHeroSuitableForRankup(HeroId.Main, dummy));
        // The dummy of rank 2 also suits the duplicate of rank 1, so a rank above the hero's is
        // accepted as well as an equal one.
        Assert.True(_heroes.IsSacrificingHeroSuitableForRankup(duplicate, dummy));
    }
}
