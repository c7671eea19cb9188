/*
 * Tests giving, taking and applying item maps against the player state. A map goes from an item's
 * id to an amount, and Apply treats positive amounts as gives and negative ones as takes. The
 * failure tests compare the state's JSON before and after, because an operation that throws must
 * leave no partial change behind. Others check the reports, which tell what was really given or
 * what is missing.
 */
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Inventory;

public class InventoryRulesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so changes to this world don't leak
    /// between tests.
    /// </summary>
    private readonly RulesWorld world = new();

    private IInventoryRules Inventory => world.Rules.inventory;

    /// <summary>
    /// Looks the item up again by id, so the rules get the instance held by this world's reference
    /// data and not the fixture's.
    /// </summary>
    private long Count(Orn.Portable.Reference.PersistentRef item) => world.Rules.persistent.GetCount(world.Reference.Get<Orn.Portable.Reference.PersistentRef>(item.id));

    [Fact]
    public void AnEmptyMapIsAlwaysPossibleAndChangesNothing()
    {
        var before = world.Json();

        Assert.True(Inventory.CanTake(Items()));
        Assert.True(Inventory.CanApply(Items()));
        Inventory.Take(Items());
        Inventory.Apply(Items());
        Assert.Empty(Inventory.Give(Items()).GetInfo());
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void ApplyGivesThePositiveAmountsThenTakesTheNegativeOnesAndDropsZeros()
    {
        // Soft currency starts at 100, so taking 3 leaves 97. The zero amount must not even create
        // a record for stamina.
        Inventory.Apply(Items((world.Fixture.Gems, 5), (world.Fixture.SoftCurrency, -3), (world.Fixture.Stamina, 0)));

        Assert.Equal(5, Count(world.Fixture.Gems));
        Assert.Equal(97, Count(world.Fixture.SoftCurrency));
        Assert.False(world.State.persistent!.ContainsKey(world.Fixture.Stamina.id));
    }

    [Fact]
    public void ApplyWhoseTakesCannotBeMetFailsBeforeGivingAnything()
    {
        var before = world.Json();

        // The player has only 100 soft currency, so the take of 300 can't be met and the 5 gems
        // must not stay either.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Inventory.Apply(Items((world.Fixture.Gems, 5), (world.Fixture.SoftCurrency, -300))));

        Assert.Equal("Can't apply items", error.Message);
        Assert.False(Inventory.CanApply(Items((world.Fixture.SoftCurrency, -300))));
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void AnAbilityHasNoStorageAndTheGiveBeforeItIsUndone()
    {
        var before = world.Json();

        // The gems could be stored, but the ability has no storage, so the whole call fails and
        // the gems must be gone again.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Inventory.Give(Items((world.Fixture.Gems, 5), (world.Fixture.Ability, 1))));

        Assert.Equal("Cannot find inventory operation descriptor for given type: AbilityRef", error.Message);
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void ATakeThatFailsPartWayLeavesTheEarlierEntriesUntaken()
    {
        var before = world.Json();

        // The 10 soft currency alone could be paid; the hard currency can't, and that must cancel
        // both.
        var error = Assert.Throws<InvalidOperationException>(() =>
            Inventory.Take(Items((world.Fixture.SoftCurrency, 10), (world.Fixture.HardCurrency, 1000))));

        Assert.Equal("Can't take currency.hard in amount of 1000", error.Message);
        Assert.Equal(before, world.Json());
    }

    [Fact]
    public void ADailyItemGoesThroughTheStorageOfItsBaseClass()
    {
        Inventory.Give(Items((world.Fixture.DoubleRewards, 2)));
        Inventory.Take(Items((world.Fixture.DoubleRewards, 1)));

        Assert.Equal(1, world.State.persistent![world.Fixture.DoubleRewards.id].count);
    }

    [Fact]
    public void AGiveReportsWhatTheStorageAppliedAfterClamping()
    {
        // Gold stands 5 below its limit of 1000, so a give of 10 adds only 5, and the report must
        // say 5 and not 10.
        world.State.persistent![world.Fixture.Gold.id] = new PersistentState { count = 995, startTime = world.Operations.MinValue() };

        var report = Inventory.Give(Items((world.Fixture.Gold, 10), (world.Fixture.Vip, 1)));
        var again = (InventoryGiveReport)Inventory.Give(Items((world.Fixture.Gems, 5)));
        again.Add(Inventory.Give(world.Fixture.Gems.id, 5));

        Assert.Equal(1000, Count(world.Fixture.Gold));
        Assert.Equal(Items((world.Fixture.Gold, 5), (world.Fixture.Vip, 1)), report.AccumulateItems());
        Assert.Equal(10, again.AccumulateItems()[world.Fixture.Gems.id]);
        // Adding a report keeps both entries apart in GetInfo, while AccumulateItems sums them to
        // 10 gems.
        Assert.Equal(2, again.GetInfo().Count);
    }

    [Fact]
    public void ATakeReportTellsTheShortfallAndWhatCannotBeTaken()
    {
        Inventory.Give(Items((world.Fixture.Gems, 10)));
        var report = new InventoryTakeReport();

        Inventory.FillDetailedTakeReport(Items((world.Fixture.Gems, 30)), report);
        Assert.Equal(20, report.missingItems[world.Fixture.Gems.id]);
        Assert.False(report.canAfford);

        // The report is reused, so it is reset first; otherwise the shortfall of 20 gems could
        // still be in missingItems for the next check.
        report.Reset();
        Inventory.FillDetailedTakeReport(Items((world.Fixture.Vip, 1), (world.Fixture.Hero, 1)), report);
        Assert.True(report.unsupportedItems);
        Assert.Empty(report.missingItems);
    }

    [Fact]
    public void AGivenHeroGetsTheNextIdAtLevelOneWithEmptySlots()
    {
        Inventory.Give(Items((world.Fixture.Hero, 2)));

        // The two new heroes follow the starting one, whose id is 0, so the last gets id 2.
        var hero = world.State.heroes!.heroCollection![new Trn.Reference.HeroId(2)];
        Assert.Equal(2, world.State.heroes.addCounter);
        Assert.Equal((1, 0, world.Fixture.Hero.id), (hero.level, hero.rank, hero.heroRefId));
        // An empty slot is present in the map with a null id; it is not a missing key.
        Assert.True(hero.equipment![world.Fixture.Slot.id].IsNull());
    }

    /// <summary>
    /// The result is the smaller of the delta and the room left under the limit. From 8 with limit
    /// 10, a give of 5 becomes 2; from 12 it becomes -2, pulling the count back to the limit. The
    /// rows near long.MaxValue fail if current and delta are added first, because that sum
    /// overflows.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 10, -2)]
    [InlineData(3, 5, 10, 5)]
    [InlineData(8, 5, 10, 2)]
    [InlineData(long.MaxValue - 1, 5, 100, 100 - (long.MaxValue - 1))]
    [InlineData(long.MaxValue - 1, 5, long.MaxValue, 1)]
    public void AGiveIsClampedToTheLimit(long current, long delta, long limit, long expected) =>
        Assert.Equal(expected, InventoryUtils.ClampGiveAmount(current, delta, limit));
}
