/*
 * Checks how the home page view model uses the navigator's hidden marks: it hides the home tab's
 * badge while enabled, and hides its own side elements while the landing screen is marked hidden.
 * The pages are built on the main thread over the offline world of MapWorld.
 */
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class HomePageViewModelTests
{
    /// <summary>
    /// Makes a test fail if the page asks for an offer banner.
    /// </summary>
    private static Trn.UI.Meta.OfferBannerViewModel NoBanner(Trn.Kap.Meta.Model.IOfferModel offer) => throw new InvalidOperationException("no banner expected");

    [Fact]
    public async Task The_home_badge_is_hidden_while_the_page_is_enabled_and_shown_again_once_it_is_disabled_or_gone()
    {
        using var map = await MapWorld.Start();
        var world = map.World;
        var badge = UIElementIdFactory.BottomBarBadge(world.Model.configRef.bottomBarConfig!.homeTab!);
        var page = world.OnMainThread(() => new HomePageViewModel(world.Model, world.Navigator, NoBanner, map.NewMap), 0);

        Assert.False(world.Navigator.IsElementHidden(badge));
        page.isEnabled.Value = true;
        Assert.True(world.Navigator.IsElementHidden(badge));
        page.isEnabled.Value = false;
        Assert.False(world.Navigator.IsElementHidden(badge));
        // Enabled again so that the badge is hidden when Dispose runs; the check after it then
        // proves that disposal lifts the mark.
        page.isEnabled.Value = true;
        page.Dispose();

        Assert.False(world.Navigator.IsElementHidden(badge));
        // The page built this map through the factory it was given, and so it must dispose it too.
        Assert.True(((MissionMapViewModel)page.missionMap).IsDisposed);
    }

    [Fact]
    public async Task Side_elements_hide_while_the_landing_screen_carries_the_hidden_mark()
    {
        using var map = await MapWorld.Start();
        var world = map.World;
        using var page = world.OnMainThread(() => new HomePageViewModel(world.Model, world.Navigator, NoBanner, map.NewMap), 0);

        var mark = world.Navigator.HideElement(UIElementIdFactory.LandingScreen());
        Assert.True(MapWorld.Latest(page.hideSideElements));
        mark.Dispose();

        Assert.False(MapWorld.Latest(page.hideSideElements));
    }
}
