/*
 * Tests the life of an offer: it starts when its conditions hold inside its time window, counts
 * purchases, and is hidden at a limit or when its dialog is closed. Check moves offers between
 * active and inactive for the world's current time, so most tests set the time, call Check, act,
 * and then look again. Purchases come either through iap.Give for store items or through Buy for
 * packs priced in items. The constructor adds the extra periods and offers to the fixture that
 * each test builds its world from.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using static Game.Tests.Rules.RulesWorld;

namespace Game.Tests.Rules.Offers;

public class OffersRulesTests
{
    /// <summary>The Saturday after the state's creation, 21:00: inside the fixture's weekend evening offer.</summary>
    private static readonly DateTime SaturdayEvening = Created.Date.AddDays(5).AddHours(21);

    private readonly Fixtures.DesignFixture fixture = new();
    /// <summary>
    /// Has a start and no end, so offers using it depend only on their own limits.
    /// </summary>
    private readonly TimePeriodRef always = new() { id = new("period.always"), startTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) };
    /// <summary>
    /// A daily window from 10:00 to 12:00, which lets a test reach the next window by moving one
    /// day ahead.
    /// </summary>
    private readonly TimespanPeriodRef morning = new() { id = new("period.morning"), startTime = TimeSpan.FromHours(10), endTime = TimeSpan.FromHours(12) };

    /// <summary>
    /// The entries must be in the fixture before a test creates its RulesWorld, since the rules
    /// look them up in that world's reference data.
    /// </summary>
    public OffersRulesTests()
    {
        fixture.Extra(always);
        fixture.Extra(morning);
        var pack = fixture.Extra(new OfferPackRef { id = new("pack.gold"), price = Items((fixture.Gems, 5)), reward = Items((fixture.Gold, 10)) });
        // This offer and the next sell the same store item, which sets up the question of which
        // one a delivery counts for.
        fixture.Extra(new OfferRef { id = new("offer.a.gems"), activityPeriod = always, storeItem = fixture.Flow.GemPack.id, purchaseLimit = 5, periodPurchaseLimit = 5 });
        fixture.Extra(new OfferRef { id = new("offer.b.gems"), activityPeriod = always, storeItem = fixture.Flow.GemPack.id, purchaseLimit = 5, periodPurchaseLimit = 5 });
        fixture.Extra(new OfferRef { id = new("offer.once"), activityPeriod = always, showOnlyOnce = true, storeItem = pack.id, periodPurchaseLimit = 1 });
        fixture.Extra(new OfferRef
        {
            id = new("offer.morning"), activityPeriod = morning, storeItem = pack.id, hideAfterPurchase = true, periodPurchaseLimit = 2,
        });
    }

    [Fact]
    public void AnOfferStartsOnceItsConditionsHoldInItsWindowAndStaysEligible()
    {
        var world = new RulesWorld(fixture, state => state.playerGameplay!.matchNum = 3);
        var starter = Offer(world, "offer.starter");
        // Friday at 21:00: the hour fits but the day does not, so the offer must stay inactive.
        world.SetTime(SaturdayEvening.AddDays(-1));
        world.Rules.offers.Check();
        Assert.False(world.Rules.offers.IsActive(starter));

        world.SetTime(SaturdayEvening);
        Assert.True(world.Rules.offers.Check());
        Assert.True(world.Rules.offers.IsActive(starter));
        Assert.Contains(starter.id, world.State.offers!.passedByConditions!);

        // The payment arrives after the offer has started. Its id is already in
        // passedByConditions, so it stays active and Check returns false for no change.
        world.State.payments = [new PaymentData { paymentDate = world.Now, amountMils = 990 }];
        Assert.False(world.Rules.offers.Check());
        Assert.True(world.Rules.offers.IsActive(starter));
    }

    [Fact]
    public void AStoreDeliveryIsPaidRecordedAndHidesTheOfferAtItsLimit()
    {
        var world = new RulesWorld(fixture, state => state.playerGameplay!.matchNum = 3);
        world.SetTime(SaturdayEvening);
        // The offer has to be active before the delivery, so that the purchase can be counted on
        // its record.
        world.Rules.offers.Check();

        world.Rules.iap.Give(world.Rules.iap.GetIapRef("com.example.starter"));

        // The pack's 1000 on top of the starting 100.
        Assert.Equal(1000 + 100, world.State.persistent![fixture.SoftCurrency.id].count);
        var payment = Assert.Single(world.State.payments!);
        Assert.Equal((world.Now, 4990L), (payment.paymentDate, payment.amountMils));
        Assert.Equal(4990, world.Rules.analyticsRules.GetTotalMoneySpentMils());
        Assert.Equal(1, world.State.offers!.active![new("offer.starter")].purchased);
        // The delivery only records the purchase; this next Check hides the offer and returns true
        // because something changed.
        Assert.True(world.Rules.offers.Check());
        Assert.False(world.Rules.offers.IsActive(Offer(world, "offer.starter")));
        Assert.Throws<Orn.Pell.Core.Exceptions.RuntimeException>(() => world.Rules.iap.GetIapRef("com.example.none"));
    }

    [Fact]
    public void ADeliverySoldByTwoOffersCountsForTheFirst()
    {
        var world = new RulesWorld(fixture);
        world.Rules.offers.Check();

        world.Rules.iap.Give(world.Reference.Get<IapRef>(fixture.Flow.GemPack.id));

        // Only the first of the two offers takes the purchase; counting it on both would use up
        // two limits for one payment.
        Assert.Equal((1, 0), (world.State.offers!.active![new("offer.a.gems")].purchased, world.State.offers.active[new("offer.b.gems")].purchased));
    }

    [Fact]
    public void AShowOnceOfferEndsWhenItsDialogIsClosed()
    {
        var world = new RulesWorld(fixture);
        world.Rules.offers.Check();
        var once = Offer(world, "offer.once");
        Assert.True(world.Rules.offers.IsActive(once));

        world.Rules.offers.IncreaseOfferDialogClosedCount(once);

        Assert.Equal(1, world.Rules.offers.GetDialogClosedCount(once));
        // Closing the dialog ends the offer at once, with no Check in between.
        Assert.False(world.Rules.offers.IsActive(once));
    }

    [Fact]
    public void APackIsSoldForItsPriceAndRefusedWhenThePlayerCannotPay()
    {
        var world = new RulesWorld(fixture);
        var once = Offer(world, "offer.once");
        world.Rules.offers.Check();
        var before = world.Json();

        // The player has no gems yet and the pack costs 5, so Buy throws and must leave the state
        // untouched.
        var error = Assert.Throws<InvalidOperationException>(() => world.Rules.offers.Buy(once));
        Assert.Equal("Unhandled offerRef: offer.once", error.Message);
        Assert.Equal(before, world.Json());

        world.Rules.inventory.Give(Items((fixture.Gems, 5)));
        world.Rules.offers.Buy(once);
        Assert.Equal(10, world.State.persistent![fixture.Gold.id].count);
        // The 5 gems given cover the price exactly; the record stays in the state with a count of
        // 0.
        Assert.Equal(0, world.State.persistent[fixture.Gems.id].count);
        Assert.Equal(1, world.State.offers!.active![once.id].periodPurchases);
        Assert.Throws<ArgumentException>(() => world.Rules.offers.Buy(Offer(world, "offer.starter")));
    }

    [Fact]
    public void APerWindowLimitHidesTheOfferUntilTheNextWindow()
    {
        // 50 gems pay for ten packs, so the limit of two per window, and not the price, is what
        // stops the sale.
        var world = new RulesWorld(fixture, state => state.persistent![fixture.Gems.id] = new PersistentState { count = 50 });
        var offer = Offer(world, "offer.morning");
        world.SetTime(Created.Date.AddHours(10.5));
        world.Rules.offers.Check();
        world.Rules.offers.Buy(offer);
        world.Rules.offers.Buy(offer);

        Assert.True(world.Rules.offers.Check());
        Assert.False(world.Rules.offers.IsActive(offer));

        // The same hour on the next day is a new window, so Check sets the window's purchase count
        // back to 0 and shows the offer again.
        world.SetTime(Created.Date.AddDays(1).AddHours(10.5));
        world.Rules.offers.Check();
        Assert.True(world.Rules.offers.IsActive(offer));
        Assert.Equal((0, false), (world.State.offers!.active![offer.id].periodPurchases, world.State.offers.active[offer.id].purchaseLimitReached));
    }

    /// <summary>
    /// Gets the offer from the world's own reference data, as the rules expect, and not from the
    /// fixture.
    /// </summary>
    private static OfferRef Offer(RulesWorld world, string id) => world.Reference.Get<OfferRef>(new(id));
}
