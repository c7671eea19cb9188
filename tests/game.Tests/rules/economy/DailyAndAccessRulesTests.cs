/*
 * Checks two kinds of inventory item with special limits: daily items, whose use is capped per UTC
 * day, and accesses, which are owned at most once. Items enter through the inventory rules, and
 * the daily and access rules then report on the same world state. The daily tests move the world's
 * clock to show which day a consumption counts for.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Economy;

public class DailyAndAccessRulesTests
{
    private readonly RulesWorld world = new();

    private DailyItemRef Doubles => world.Reference.Get<DailyItemRef>(world.Fixture.DoubleRewards.id);

    [Fact]
    public void ADailyCapHoldsForTheUtcDayAndGoesWithTheNextOne()
    {
        world.Rules.inventory.Give(Items((Doubles, 10)));
        world.SetTime(Created.AddHours(2));
        world.Rules.dailyItems.Consume(Doubles, 3);

        // Of the 10 given 7 are left, yet count is 0, because it is held down to what the day's
        // limit of 3 still allows.
        var spent = world.Rules.dailyItems.GetItemInfo(Doubles);
        Assert.Equal((0, 0, 3), (spent.count, spent.remainingLimit, spent.consumedCount));
        Assert.Equal("(DailyItemInfo count=0; remainingLimit=0; consumedCount=3)", spent.ToString());

        // Midnight of the next date, less than 24 hours after the consumption, already restores
        // the limit.
        world.SetTime(Created.Date.AddDays(1));
        Assert.Equal((3, 3, 0), Triple(world.Rules.dailyItems.GetItemInfo(Doubles)));

        // A clock set back before the consumption doesn't restore the limit. It also shows that
        // reading the info on the next day left the stored consumption in place.
        world.SetTime(Created.AddDays(-1));
        Assert.Equal((0, 0, 3), Triple(world.Rules.dailyItems.GetItemInfo(Doubles)));
    }

    [Fact]
    public void AConsumptionBeyondTheCapFailsAndChangesNothing()
    {
        // With 2 held and a limit of 3 still open, it is the held amount that makes a consumption
        // of 3 fail.
        world.Rules.inventory.Give(Items((Doubles, 2)));
        var before = world.Json();

        var error = Assert.Throws<InvalidOperationException>(() => world.Rules.dailyItems.Consume(Doubles, 3));

        Assert.Equal("Can't consume item=daily.doubleRewards; count=3; info=(DailyItemInfo count=2; remainingLimit=3; consumedCount=0)", error.Message);
        Assert.Equal(before, world.Json());
        Assert.False(world.Rules.dailyItems.CanConsume(Doubles, 3));
    }

    [Fact]
    public void AnAccessIsGrantedOnceAndCannotBeTaken()
    {
        var heard = new AccessListener();
        world.Rules.eventReceiverRegistry.RegisterReceiver(heard);
        var vip = world.Reference.Get<AccessRef>(world.Fixture.Vip.id);

        var first = world.Rules.inventory.Give(Items((vip, 1)));
        var second = world.Rules.inventory.Give(Items((vip, 1)));

        Assert.Equal(1, world.State.accesses![vip.id]);
        // The second give neither raises the event nor appears in its report, so listeners and
        // reports agree on what was gained.
        Assert.Equal(1, heard.Count);
        Assert.Single(first.AccumulateItems());
        Assert.Empty(second.AccumulateItems());
        Assert.True(world.Rules.accesses.HasAccess(vip));
        // A null access means that nothing is required, so it counts as held.
        Assert.True(world.Rules.accesses.HasAccess(null));
        Assert.False(world.Rules.inventory.CanTake(Items((vip, 1))));
        Assert.Throws<InvalidOperationException>(() => world.Rules.inventory.Take(Items((vip, 1))));
    }

    private static (long, long, long) Triple(DailyItemInfo info) => (info.count, info.remainingLimit, info.consumedCount);

    private sealed class AccessListener : EventReceiverBase
    {
        public int Count { get; private set; }

        public override void OnAccessAcquired(AccessRef itemRef) => Count++;
    }
}
