/*
 * Checks the sorted hero list, automatic equipping and the hero shop against a running MetaWorld.
 * WithRankStats changes the design data at the start so that power depends on rank, and BuyHeroes
 * fills the roster. The tests then compare the model's answers with values worked out from its own
 * getters, and read world.Log to see what was sent.
 */
using Game.Tests.Rules.Session;
using Trn.Game.Simulation;
using Trn.Reference;

namespace Game.Tests.Meta.Model;

public sealed class HeroModelsTests
{
    [Fact]
    public async Task AcquiredHeroesLeaveOutTheMainHeroAndSortRealOnesFirstThenByRankPowerAndId()
    {
        using var world = await MetaWorld.Start(WithRankStats);
        // The dummy is acquired before the others, so it can end up last only if the sort moves it
        // there.
        world.Rules.inventory.Give(world.Session.Dummy.id, 1);
        BuyHeroes(world, 6);
        var heroes = world.Model.heroes;
        var evaluator = new Evaluator();

        var sorted = heroes.GetAcquiredHeroIdsSorted(evaluator).ToList();

        Assert.DoesNotContain(HeroId.Main, heroes.GetAcquiredHeroIds());
        Assert.Equal(heroes.GetAcquiredHeroIds().Select(hero => hero.id).Order(), sorted.Select(hero => hero.id).Order());
        // Rank and power are negated so that one ascending order puts the highest first. The id
        // breaks ties, which leaves a single valid order to compare with.
        var keys = sorted.Select(hero => (dummy: heroes.GetRef(hero).isDummy, rank: -heroes.GetRank(hero), power: -heroes.GetPower(hero, evaluator), id: hero.id)).ToList();
        Assert.Equal(keys.OrderBy(key => key.dummy).ThenBy(key => key.rank).ThenBy(key => key.power).ThenBy(key => key.id), keys);
        Assert.True(keys[^1].dummy, "The dummy, acquired first, sorts last");
    }

    [Fact]
    public async Task AutoEquipAddsOneFreeHeroPerCallAndNothingOnceNoneCanJoin()
    {
        using var world = await MetaWorld.Start(WithRankStats);
        BuyHeroes(world, 8);
        var evaluator = new Evaluator();
        var deck = world.Model.heroDeck;
        var before = deck.readonlyRules.GetEquippedHeroes().Count;
        world.LogChanges();

        world.OnMainThread(() => deck.AutoEquipHero(evaluator));

        Assert.Equal(before + 1, deck.readonlyRules.GetEquippedHeroes().Count);
        Assert.Equal(["EquipHero", "changed"], world.Log);
        // The bound of 10 keeps the test from hanging if the deck does not fill up; the loop may
        // also end with no hero left that can join.
        for (var i = 0; i < 10 && !deck.readonlyRules.MaxSizeReached(); i++)
        {
            world.OnMainThread(() => deck.AutoEquipHero(evaluator));
        }


        world.Log.Clear();
        world.OnMainThread(() => deck.AutoEquipHero(evaluator));
        Assert.Empty(world.Log);
        Assert.Equal(deck.readonlyRules.GetEquippedHeroes().Sum(hero => world.Model.heroes.GetPower(hero, evaluator)), deck.GetTotalPower(evaluator));
    }

    [Fact]
    public async Task TheShopPriceIsBuiltOnceAndARefusedDrawSendsNothing()
    {
        using var world = await MetaWorld.Start();
        var shop = world.Model.heroShop;
        Assert.Same(shop.buyOnePrice, shop.buyOnePrice);
        // Buys until the shop refuses, with a cap of 100 so that a shop that goes on selling
        // cannot loop for ever.
        for (var i = 0; i < 100 && shop.CanBuyOne(); i++)
        {
            shop.TryBuyOne(out _);
        }

        // The purchases above logged their commands, so the log is emptied before the refused draw
        // is checked.
        world.Log.Clear();
        world.LogChanges();

        Assert.NotEqual(Trn.Ost.Portable.HeroPurchaseOutcome.Ok, shop.TryBuyOne(out _));
        Assert.Empty(world.Log);
    }

    /// <summary>
    /// The two entries scale attack by 10 and by 30 per level, so heroes of equal level but
    /// different rank differ in power.
    /// </summary>
    private static void WithRankStats(SessionData session)
    {
        var fixture = session.Fixture;
        fixture.HeroCategory.rankStats =
        [
            new Trn.Game.HeroBaseStats { stats = [Line(fixture.Attack, "level * 10"), Line(fixture.Health, "5")] },
            new Trn.Game.HeroBaseStats { stats = [Line(fixture.Attack, "level * 30"), Line(fixture.Health, "5")] },
        ];
    }

    private static Trn.Game.StatParam Line(Trn.Game.StatRef stat, string formula) => new() { stat = stat, expression = formula };

    /// <summary>
    /// Buys through the rules and not through the model, which keeps commands out of world.Log; the
    /// equip test relies on that when it reads the log without clearing it. The result of a draw is
    /// ignored, so count is an upper bound on the heroes gained.
    /// </summary>
    private static void BuyHeroes(MetaWorld world, int count)
    {
        world.Rules.inventory.Give(world.Fixture.SoftCurrency.id, 1_000_000);
        world.Rules.inventory.Give(world.Fixture.HardCurrency.id, 1_000_000);
        for (var i = 0; i < count; i++)
        {
            world.Rules.heroShop.TryBuyOne(out _);
        }
    }
}
