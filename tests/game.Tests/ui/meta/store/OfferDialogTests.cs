/*
 * Checks when offer dialogs open by themselves, how they close, and what the dialog and banner
 * view models show. Most tests start a StoreWorld on a prepared session, list the offers, create
 * the provider and step frames so that dialogs can open or close. Results are read from
 * world.Dialogs, which names the open dialogs with the topmost one last. Top and Single fetch the
 * dialog or the offer that a test acts on.
 */
using Game.Tests.Rules.Session;
using Orn.Portable.Reference;
using Platform.Sdk;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Store;

public sealed class OfferDialogTests
{
    private const string Starter = "dialogs/offerStarter";
    private const string Other = "dialogs/offerOther";

    [Fact]
    public async Task OffersShownOnStartOpenOnTheFirstIdleHomeMomentTheFirstOnTopAndNeverAgain()
    {
        using var world = await StoreWorld.Start(session => TwoOffers(session, activation: false));
        world.ListOffers();
        world.OfferProvider();
        world.Step(2);

        // The starter comes first in display order, yet it is last in this list: it lies on top,
        // so the player meets it first.
        Assert.Equal([Other + " blurred 5:0", Starter + " blurred 5:1"], world.Dialogs);
        // ToList copies the entries, because each close changes world.Root.dialogs during the
        // loop. Reverse closes from the top down.
        foreach (var dialog in world.Root.dialogs.ToList().Select(entry => (OfferDialogViewModel)entry.dialog).Reverse())
        {
            world.OnMainThread(() => dialog.closeRequest.Execute(), 2);
        }

        // The notice offers a second chance to open, which must not be taken. Each closed count
        // stays at 1, from the single close in the loop.
        world.OnMainThread(world.Model.NotifyChanged, 3);
        Assert.Empty(world.Dialogs);
        Assert.All(world.Model.offers.GetActive(), offer => Assert.Equal(1, offer.GetDialogClosedCount()));
    }

    [Fact]
    public async Task AnOfferShownOnActivationWhoseDialogWasClosedBeforeDoesNotOpenByItself()
    {
        using var world = await StoreWorld.Start(session => TwoOffers(session, activation: true));
        world.ListOffers();
        // Raised before the provider exists, and for this offer only. The starter keeps a count of
        // zero and serves as the control that still has to open.
        world.OnMainThread(() => Single(world, "offer.other").IncreaseOfferDialogClosedCount());
        world.OfferProvider();
        world.Step(2);

        Assert.Equal([Starter + " blurred 5:0"], world.Dialogs);
    }

    [Theory]
    [InlineData("tab")]
    [InlineData("dialog")]
    [InlineData("battle")]
    public async Task AwayFromTheIdleHomeNothingOpensAndBackThereOnlyActivationOffersOpen(string pause)
    {
        // The starter opens on start and on activation, the other offer on start only. The dialogs
        // seen after the pause therefore tell the two kinds apart.
        using var world = await StoreWorld.Start(session =>
        {
            TwoOffers(session, activation: false);
            session.Fixture.Flow.StarterOffer.showDialogOnActivation = true;
        });
        // The provider spends two frames on the idle home before an offer is listed, so the offers
        // turn up when the start has already passed.
        world.OfferProvider();
        world.Step(2);
        // Made in all three cases because Close and Dispose below use it, though only the "dialog"
        // case shows it.
        var dialog = new EmptyDialogViewModel(DialogsStack.common, true, "Info");
        IDisposable? battle = null;
        switch (pause)
        {
            case "tab":
                world.Navigator.selectedBottomTab = MainMenuTab.Heroes;
                break;
            case "dialog":
                // The task is dropped rather than awaited, so that the test goes on while the
                // dialog is open.
                world.OnMainThread(() => { _ = world.Root.ShowDialog(dialog, false, CancellationToken.None); });
                break;
            default:
                battle = world.Navigator.SetGameplayStarted();
                break;
        }

        world.ListOffers();
        Assert.DoesNotContain(world.Dialogs, name => name.StartsWith("dialogs/", StringComparison.Ordinal));

        // Undoes all three kinds of pause in a row, so that one path serves each case.
        world.Navigator.selectedBottomTab = MainMenuTab.Home;
        world.Close(dialog);
        battle?.Dispose();
        world.Step(3);

        Assert.Equal([Starter + " blurred 5:0"], world.Dialogs);
        dialog.Dispose();
    }

    [Fact]
    public async Task AShowOnlyOnceOfferAsksBeforeItGoesAndGoingBackKeepsIt()
    {
        using var world = await StoreWorld.Start(session =>
        {
            QuietStarter(session);
            session.Fixture.Flow.StarterOffer.showOnlyOnce = true;
        });
        world.ListOffers();
        var provider = world.OfferProvider();
        var offer = Single(world, "offer.starter");
        // Opened by request, since QuietStarter turns off opening on activation.
        world.OnMainThread(() => provider.ShowOfferDialog(offer), 2);
        // For a show-only-once offer closeRequest does not close: it puts the confirm dialog above
        // the offer.
        world.OnMainThread(() => Top(world).closeRequest.Execute(), 2);
        Assert.Equal([Starter + " blurred 5:0", Starter + "Confirm 5:0"], world.Dialogs);

        // Back on the confirm dialog removes that dialog alone. The offer below stays and asks
        // again at the next close.
        world.OnMainThread(() => Top(world).OnBackButtonPressed(), 3);
        Assert.Equal([Starter + " blurred 5:0"], world.Dialogs);
        world.OnMainThread(() => Top(world).closeRequest.Execute(), 2);
        Assert.Equal([Starter + " blurred 5:0", Starter + "Confirm 5:0"], world.Dialogs);

        // dismissRequest on the confirm dialog takes down both. The count is 1 although the
        // question came up twice, so only the real close is counted.
        world.OnMainThread(() => Top(world).dismissRequest.Execute(), 3);
        Assert.Empty(world.Dialogs);
        Assert.Equal(1, offer.GetDialogClosedCount());
    }

    [Fact]
    public async Task TwoBuyTapsStartOnePurchaseAndTheDialogClosesOnceThePendingDialogHasGone()
    {
        using var world = await StoreWorld.Start(QuietStarter);
        world.ListOffers();
        world.Watchdog();
        var provider = world.OfferProvider();
        world.OnMainThread(() => provider.ShowOfferDialog(Single(world, "offer.starter")), 2);
        var dialog = Top(world);
        // Without an answer the first purchase stays open, so the second tap meets it while it is
        // still running.
        world.Meta.Bank.outcome = PskPurchaseOutcome.NeverAnswers;

        world.OnMainThread(() =>
        {
            dialog.buyRequest.Execute();
            dialog.buyRequest.Execute();
        }, 2);

        Assert.Single(world.Meta.Bank.calls, call => call.StartsWith("PurchaseProduct", StringComparison.Ordinal));
        Assert.Equal([Starter + " blurred 5:0", "BankItemPendingPurchaseViewModel blurred 7:0"], world.Dialogs);
        // 32 steps of one second outlast the watchdog's wait, which puts a timeout dialog on top.
        // Closing that one must take the pending dialog and the offer with it.
        world.Step(32, 1f);
        world.Close(world.Root.dialogs[^1].dialog, 3);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task ADialogShowsTheOffersSortedRewardsPriceAndBenefit()
    {
        using var world = await StoreWorld.Start(StoreWorld.AlwaysStarter);
        world.ListOffers();
        using var dialog = world.OnMainThread(() => world.OfferDialog(Single(world, "offer.starter"), Starter, DialogsStack.offer));

        Assert.Equal(["100", "1000"], dialog.rewards.Select(reward => reward.count));
        // The first reward is the head of the sorted list, not of the order in which the offer
        // names its rewards.
        Assert.Equal("100", dialog.firstReward!.count);
        Assert.Equal(("$4.99", true, "200", "offers/starter", "offers/ribbon"), (dialog.price, dialog.hasBenefit, dialog.benefitPercents, dialog.icon, dialog.ribbon));
        Assert.True(dialog.hasEndTime);
    }

    [Fact]
    public async Task AnOfferWithoutRewardsShowsNoFirstRewardAndANonStoreOfferFails()
    {
        using var world = await StoreWorld.Start();
        // Leaving out the rewards makes the fake return an empty dictionary, the case in which
        // there is no head to show.
        var empty = new FakeOffer(new OfferRef { id = new("offer.empty") }, isIap: true);
        using var dialog = world.OnMainThread(() => world.OfferDialog(empty, Starter, DialogsStack.offer));

        Assert.Null(dialog.firstReward);
        Assert.Empty(dialog.allButFirstRewards);
        Assert.Equal("Free", dialog.price);
        Assert.Equal("", dialog.timeLeft.Value);
        // The view model's constructor throws when isIap is false. The message is compared letter
        // by letter, so both texts have to change together.
        var error = Assert.Throws<NotImplementedException>(() => world.OfferDialog(new FakeOffer(new OfferRef { id = new("offer.pack") }, isIap: false), Starter, DialogsStack.offer));
        Assert.Equal("OfferDialogViewModel >> only IAP offers supported (odder id: 'offer.pack')", error.Message);
    }

    [Fact]
    public async Task ABannersCountdownNeverGoesBelowZeroAndItsTapOpensTheOffer()
    {
        // The end is counted from the rules' created time, which makes the first countdown text
        // start with 3h.
        var ends = Rules.RulesWorld.Created.AddHours(3);
        using var world = await StoreWorld.Start(session => StoreWorld.TimedStarter(session, ends));
        world.ListOffers();
        var opened = new List<IOfferModel>();
        var offer = Single(world, "offer.starter");
        using var banner = world.OnMainThread(() => new OfferBannerViewModel(offer, world.Model, world.Meta.Rules.timeContext, world.Localization, opened.Add));
        var texts = new List<string>();
        // Subscribing delivers the current text at once, so texts has an entry before a frame is
        // stepped.
        using var shown = banner.timeLeft.Subscribe(texts.Add);
        Assert.StartsWith("3h", texts[^1], StringComparison.Ordinal);

        // Five minutes past the end the remaining span would be minus five minutes, which has to
        // show as 0s.
        world.Meta.Offline.SetTime(ends.AddMinutes(5));
        // The notice and two frames let the banner work out its text again after the clock has
        // moved.
        world.OnMainThread(world.Model.NotifyChanged, 2);
        world.OnMainThread(() => banner.showOfferRequest.Execute());

        Assert.Equal("0s", texts[^1]);
        Assert.Equal(("offers/starterBanner", true), (banner.icon, banner.isVisibleTimer));
        Assert.Same(offer, Assert.Single(opened));
    }

    /// <summary>
    /// The last entry is the topmost dialog. The cast also holds for the confirm dialog, which uses
    /// the same view model type; another kind of dialog on top makes it throw.
    /// </summary>
    private static OfferDialogViewModel Top(StoreWorld world) => (OfferDialogViewModel)world.Root.dialogs[^1].dialog;

    /// <summary>
    /// Fails the test unless exactly one active offer has the id, so call it after ListOffers.
    /// </summary>
    private static IOfferModel Single(StoreWorld world, string id) => Assert.Single(world.Model.offers.GetActive(), offer => offer.offer.id.ToString() == id);

    /// <summary>The starter offer, always active, opening only when asked.</summary>
    private static void QuietStarter(SessionData session)
    {
        StoreWorld.AlwaysStarter(session);
        // Set after AlwaysStarter, so this value wins over the helper's.
        session.Fixture.Flow.StarterOffer.showDialogOnActivation = false;
    }

    /// <summary>The starter offer (first in display order) and another over the gem pack, both always active, neither timed.</summary>
    private static void TwoOffers(SessionData session, bool activation)
    {
        StoreWorld.AlwaysStarter(session);
        var flow = session.Fixture.Flow;
        var starter = flow.StarterOffer;
        starter.showTimer = false;
        starter.showDialogOnActivation = activation;
        // The two flags are opposites: with activation false both offers open on start, with true
        // both open on activation.
        starter.showDialogOnStart = !activation;
        // Its own template name tells its dialogs from the starter's in world.Dialogs, and order 2
        // places it behind the starter.
        session.Fixture.Extra(new OfferRef
        {
            id = new("offer.other"), template = Other, confirmCloseTemplate = Other + "Confirm", order = 2, periodPurchaseLimit = 1,
            activityPeriod = StoreWorld.Always, storeItem = flow.GemPack.id, showDialogOnStart = !activation, showDialogOnActivation = activation,
        });
    }
}
