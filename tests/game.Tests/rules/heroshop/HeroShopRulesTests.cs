/*
 * Tests buying heroes with hard currency and how a draw walks the weighted drop groups. Most tests
 * build a world from SessionData, call heroShop, then compare the outcome, the state or its JSON
 * before and after; one calls HeroShopDrops.Resolve directly with fixed seeds. Together they pin
 * two rules: a draw follows from the state and seed alone, and a refused or failed purchase leaves
 * the player state as it was.
 */
using Game.Tests.Rules.Session;
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Rules.HeroShop;

public class HeroShopRulesTests
{
    /// <summary>
    /// Two worlds built alike must draw the same ids in the same order, which would break if a draw
    /// used randomness from outside the state. The collection ends at 11 because the ten heroes
    /// join one already owned, and 10 hard currency is left after the price of 90.
    /// </summary>
    [Fact]
    public void Ten_draws_at_one_time_give_the_same_heroes_and_one_inventory_apply()
    {
        var first = new SessionData().World();
        var second = new SessionData().World();

        Assert.Equal(HeroPurchaseOutcome.Ok, first.Rules.heroShop.TryBuyTen(out var heroes));
        second.Rules.heroShop.TryBuyTen(out var again);

        Assert.Equal(heroes!.Select(hero => hero.id), again!.Select(hero => hero.id));
        Assert.Equal(11, first.State.heroes!.heroCollection!.Count);
        Assert.Equal(10, first.State.persistent![first.Fixture.HardCurrency.id].count);
    }

    [Fact]
    public void A_group_chooses_by_weight_with_the_child_seed_of_the_roll_it_reached()
    {
        HeroShopDropItemRef Hero(string name) => new() { id = new("drop." + name), item = new HeroRef { id = new("hero." + name) } };
        var a = Hero("a");
        var pair = new HeroShopDropItemGroupRef { id = new("pair"), items = [new() { Key = Hero("b"), Value = 1 }, new() { Key = Hero("c"), Value = 1 }] };
        var root = new HeroShopDropItemGroupRef { id = new("root"), items = [new() { Key = a, Value = 1 }, new() { Key = pair, Value = 3 }] };

        for (var seed = 1L; seed < 50; seed++)
        {
            // The root weights 1 and 3 add up to 4, so roll 0 picks a and higher rolls land in the
            // pair. The pair's seed combines the parent seed with the roll left after subtracting
            // the weight of a: roll 2 leaves 1, giving CombineSeed(seed, 1).
            var roll = RandomHelper.Range(0L, 4L, seed);
            var expected = roll == 0 ? "hero.a" : HeroShopDrops.Resolve(pair, RandomHelper.CombineSeed(seed, roll - 1)).id.id;
            Assert.Equal(expected, HeroShopDrops.Resolve(root, seed).id.id);
        }
    }

    [Fact]
    public void Too_little_currency_buys_nothing()
    {
        var data = new SessionData();
        var world = new RulesWorld(data.Fixture); // 10 hard: the single draw costs 10, ten draws 90
        var before = world.Json();

        Assert.Equal(HeroPurchaseOutcome.InsufficientFunds, world.Rules.heroShop.TryBuyTen(out var heroes));

        Assert.Null(heroes);
        Assert.Equal(before, world.Json());
        Assert.Equal(HeroPurchaseOutcome.Ok, world.Rules.heroShop.TryBuyOne(out var hero));
        Assert.NotNull(hero);
        // The single draw spent the last 10, so a second one can't be afforded.
        Assert.False(world.Rules.heroShop.CanBuyOne());
    }

    /// <summary>
    /// Pairs the start of the expected message with a change that spoils the table. Weights 2 and
    /// -1 still add up to 1, so checking only the total would let that row through.
    /// </summary>
    public static TheoryData<string, Action<SessionData>> BadTables => new()
    {
        { "Hero shop drop group drop.group contains itself", data => data.Fixture.DropGroup.items!.Add(new() { Key = data.Fixture.DropGroup, Value = 1 }) },
        { "Hero shop drop group drop.group needs weights", data => data.Fixture.DropGroup.items = [new() { Key = data.Fixture.HeroDrop, Value = 0 }] },
        { "Hero shop drop group drop.group needs weights", data => data.Fixture.DropGroup.items = [new() { Key = data.Fixture.HeroDrop, Value = 2 }, new() { Key = data.Fixture.HeroDrop, Value = -1 }] },
        { "Hero shop drop group drop.group needs weights", data => data.Fixture.DropGroup.items = [] },
        { "Hero shop drop drop.bare gives no hero", data => data.Fixture.DropGroup.items!.Add(new() { Key = data.Fixture.Extra(new HeroShopDropItemBaseRef { id = new("drop.bare") }), Value = 1 }) },
        { "Hero shop drop drop.hero names no hero", data => data.Fixture.HeroDrop.item = null },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_drop_table_that_cannot_give_a_hero_fails_naming_the_entry_before_the_price_is_taken(string message, Action<SessionData> spoil)
    {
        var data = new SessionData();
        // The fixture must be spoiled before the world is built from it, so that the rules read
        // the bad table.
        spoil(data);
        var world = data.World();
        var before = world.Json();

        var error = Assert.Throws<HeroShopDropTableException>(() => world.Rules.heroShop.TryBuyOne(out _));

        Assert.StartsWith(message, error.Message);
        Assert.Equal(before, world.Json());
    }
}
