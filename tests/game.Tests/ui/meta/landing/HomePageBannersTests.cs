/*
 * Checks when the home page makes, keeps and drops offer banners. A StoreWorld supplies a starter
 * offer, ListOffers is called before the page is made, and switching page.isEnabled shows or hides
 * the page. The Page helper passes in a banner factory that records the models it is called with,
 * so a test can tell a kept banner from a new one.
 */
using Game.Tests.Ui.Meta.Store;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Landing;

public sealed class HomePageBannersTests
{
    [Fact]
    public async Task AnActiveOfferShowsItsBannerOnlyWhileThePageIsShownAndTheFlagWaitsForTheFirstChangeOfTheCount()
    {
        using var world = await StoreWorld.Start(StoreWorld.AlwaysStarter);
        world.ListOffers();
        var made = new List<IOfferModel>();
        using var page = world.OnMainThread(() => Page(world, made));
        var flags = new List<bool>();
        using var watch = page.isAnyOfferBannerExists.Subscribe(flags.Add);

        world.Step(2);
        Assert.Empty(page.offerBanners);
        // The flag is false on subscribing and stays silent over the two steps, although an offer
        // is already active.
        Assert.Equal([false], flags);

        world.OnMainThread(() => page.isEnabled.Value = true);
        var banner = Assert.Single(page.offerBanners);
        // The factory ran once, with the model's own active offer and not a copy.
        Assert.Same(world.Model.offers.GetActive()[0], Assert.Single(made));
        Assert.Equal([false, true], flags);

        world.OnMainThread(world.Model.NotifyChanged);
        // A change notice that leaves the offers as they were must keep the banner instance
        // instead of making it anew.
        Assert.Same(banner, Assert.Single(page.offerBanners));

        world.OnMainThread(() => page.isEnabled.Value = false);
        Assert.Empty(page.offerBanners);
        // Hiding the page disposes the banner as well as removing it from the list.
        Assert.True(banner.IsDisposed);
        Assert.Equal([false, true, false], flags);
    }

    [Fact]
    public async Task AnOfferThatAsksForNoBannerGetsNone()
    {
        using var world = await WithStarter(offer => offer.showBanner = false);
        world.ListOffers();
        // Proves that the offer is active, so the empty banner list below is due to showBanner and
        // not to a missing offer.
        Assert.NotEmpty(world.Model.offers.GetActive());
        using var page = world.OnMainThread(() => Page(world, []));

        world.OnMainThread(() => page.isEnabled.Value = true);

        Assert.Empty(page.offerBanners);
        Assert.False(page.isAnyOfferBannerExists.Value);
    }

    [Fact]
    public async Task AnOfferShownOnlyOnceTakesItsBannerAwayWhenItsDialogIsDismissed()
    {
        using var world = await WithStarter(offer => offer.showOnlyOnce = true);
        world.ListOffers();
        using var page = world.OnMainThread(() => Page(world, []));
        world.OnMainThread(() => page.isEnabled.Value = true);
        var banner = Assert.Single(page.offerBanners);

        // One counted dismissal is enough for a showOnlyOnce offer, and the open page drops its
        // banner without being switched off and on.
        world.OnMainThread(() => world.Model.offers.GetActive()[0].IncreaseOfferDialogClosedCount());

        Assert.Empty(page.offerBanners);
        Assert.True(banner.IsDisposed);
        Assert.False(page.isAnyOfferBannerExists.Value);
    }

    private static Task<StoreWorld> WithStarter(Action<Orn.Portable.Reference.OfferRef> change) => StoreWorld.Start(session =>
    {
        // The starter setup runs first, so the test's change is applied on top of it.
        StoreWorld.AlwaysStarter(session);
        change(session.Fixture.Flow.StarterOffer);
    });

    private static HomePageViewModel Page(StoreWorld world, List<IOfferModel> made) => new(world.Model, world.Navigator, offer =>
    {
        made.Add(offer);
        return new OfferBannerViewModel(offer, world.Model, world.Meta.Rules.timeContext, world.Localization, _ => { });
    }, () => new NoMap());

    /// <summary>
    /// A map with no missions: it never asks to scroll, and each lookup returns false with a null
    /// point.
    /// </summary>
    private sealed class NoMap : IMissionMapViewModel
    {
        public IObservable<(int group, int index)> scrollToMission { get; } = System.Reactive.Linq.Observable.Never<(int, int)>();

        public bool TryGetMission(int groupIndex, int missionIndex, out IMissionPointViewModel? missionViewModel)
        {
            missionViewModel = null;
            return false;
        }

        public void Dispose()
        {
        }
    }
}
