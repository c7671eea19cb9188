/*
 * Tests how OffersModel lists, prices and sells offers. AddOffers puts three offers on one shared
 * pack into the design data, which must happen before it is loaded, so it is passed to
 * MetaWorld.Start. NewOffersModel then activates them in the rules and builds a separate model
 * over the world's parts. The tests read its list or act on the once-only offer, and compare the
 * command log.
 */
using System.Reactive.Concurrency;
using Game.Tests.Rules;
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Game.Tests.Meta.Model;

public sealed class OffersModelTests
{
    private static readonly TimePeriodRef Always = new() { id = new("period.always"), startTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc) };

    [Fact]
    public async Task OnceOnlyOffersComeFirstThenTimedOnesByTimeLeft()
    {
        using var world = await MetaWorld.Start(AddOffers);
        var offers = NewOffersModel(world, setTimers: true);

        // The order fields are 5, 9 and 1 in this sequence, so sorting by them would fail; the
        // timed offers go by 10 seconds left before 30.
        Assert.Equal(["offer.once", "offer.soon", "offer.later"], offers.GetActive().Select(offer => offer.offer.id.ToString()));
        // Exact equality needs the rules' clock to stand still between setting the end time and
        // reading it.
        Assert.Equal(TimeSpan.FromSeconds(10), offers.GetActive()[1].timeLeft);
    }

    [Fact]
    public async Task AnOfferWithoutTimerNeverExpires()
    {
        using var world = await MetaWorld.Start(AddOffers);
        var once = NewOffersModel(world, setTimers: false).GetActive()[0];

        Assert.True(once.timeLeft > TimeSpan.FromDays(365 * 100));
        Assert.False(once.isIap);
        // An offer without an in-app product yields this marker text with its store item, not a
        // price.
        Assert.Equal("No IapRef" + once.offer.storeItem, once.GetIapPrice());
    }

    [Fact]
    public async Task APackBoughtWithGameCurrencySendsItsCommandAndNoNotification()
    {
        using var world = await MetaWorld.Start(AddOffers);
        var once = NewOffersModel(world, setTimers: false).GetActive()[0];
        world.Log.Clear();
        world.LogChanges();

        world.OnMainThread(once.Buy);

        // LogChanges is listening, so a change notification would show up here as a second entry.
        Assert.Equal(["BuyOffer"], world.Log);
        Assert.Equal(10, world.Rules.currencyRules.GetQuantity(world.Get<CurrencyRef>(world.Fixture.Gold)));
    }

    [Fact]
    public async Task ClosingTheOfferDialogIsCountedSentAndNotified()
    {
        using var world = await MetaWorld.Start(AddOffers);
        var once = NewOffersModel(world, setTimers: false).GetActive()[0];
        world.Log.Clear();
        world.LogChanges();

        world.OnMainThread(once.IncreaseOfferDialogClosedCount);

        Assert.Equal(1, once.GetDialogClosedCount());
        Assert.Equal(["IncreaseOfferDialogClosedCount", "changed"], world.Log);
    }

    private static void AddOffers(Rules.Session.SessionData session)
    {
        var fixture = session.Fixture;
        fixture.Extra(Always);
        // A price of zero gems makes the pack affordable at whatever balance the player has.
        var pack = fixture.Extra(new OfferPackRef { id = new("pack.gold"), price = RulesWorld.Items((fixture.Gems, 0)), reward = RulesWorld.Items((fixture.Gold, 10)) });
        fixture.Extra(new OfferRef { id = new("offer.once"), activityPeriod = Always, showOnlyOnce = true, order = 5, storeItem = pack.id, periodPurchaseLimit = 1 });
        fixture.Extra(new OfferRef { id = new("offer.later"), activityPeriod = Always, showTimer = true, order = 1, storeItem = pack.id, periodPurchaseLimit = 1 });
        fixture.Extra(new OfferRef { id = new("offer.soon"), activityPeriod = Always, showTimer = true, order = 9, storeItem = pack.id, periodPurchaseLimit = 1 });
    }

    /// <summary>Activates the offers, gives the timed ones 30 and 10 seconds left when asked, and lists them.</summary>
    private static OffersModel NewOffersModel(MetaWorld world, bool setTimers)
    {
        // Must run before GetActive, as it is what activates the offers added to the design data.
        world.Rules.offers.Check();
        foreach (var (offer, state) in world.Rules.offers.GetActive())
        {
            if (setTimers && offer.showTimer)
            {
                // Order 1 is offer.later and gets 30 seconds; offer.soon, with order 9, gets 10.
                state.bounds!.endTime = world.Rules.timeContext.utcTime.AddSeconds(offer.order == 1 ? 30 : 10);
            }
        }

        var offers = new OffersModel(world.Rules, world.Model, world.Reference, world.Protocol, world.Model.bankPskWrapper, world.Analytics,
            new HistoricalScheduler());
        // Also protects the callers, which index into this list.
        Assert.Equal(3, offers.GetActive().Count);
        return offers;
    }
}
