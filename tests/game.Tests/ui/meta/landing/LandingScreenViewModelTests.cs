/*
 * Checks how the landing screen switches between tab pages. Setting the navigator's selected tab
 * asks the shown page to close; the screen then waits for that page's closed report, or a
 * time-out, before it shows the page of the latest tab. The tests hold that report back through
 * Page.Confirm and step the world's frames to move the switching on. The factories write each page
 * they make into _made, which shows whether a page was built anew or reused.
 */
using System.Reactive.Linq;
using Trn.Ost.UI.Meta;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta.Landing;

public sealed class LandingScreenViewModelTests : IAsyncLifetime
{
    /// <summary>
    /// Names of the pages in the order they were made. xUnit creates a new instance of the class
    /// for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> _made = [];
    private MenuWorld _world = null!;

    /// <summary>
    /// xUnit awaits this before the test body, so _world is set by the time a test or helper uses
    /// it.
    /// </summary>
    public async Task InitializeAsync() => _world = await MenuWorld.Start();

    public Task DisposeAsync()
    {
        _world.Dispose();
        return Task.CompletedTask;
    }

    [Theory]
    [InlineData(MainMenuTab.Home)]
    [InlineData(MainMenuTab.Heroes)]
    public void The_selected_tabs_page_is_made_enabled_and_listed_when_the_constructor_returns(MainMenuTab tab)
    {
        // The tab is chosen before the screen is made, and no frame is stepped afterwards: the
        // first page must come from the constructor itself.
        _world.Navigator.selectedBottomTab = tab;

        using var landing = Landing(cachePages: false);

        var page = Assert.IsType<Page>(Assert.Single(landing.pages));
        Assert.Equal(tab.ToString(), page.name);
        Assert.True(page.isEnabled.Value);
        Assert.Equal([tab.ToString()], _made);
    }

    [Fact]
    public void Taps_while_the_old_page_closes_switch_once_to_the_latest_tab()
    {
        using var landing = Landing(cachePages: false);
        var home = (Page)landing.pages[0];

        Tap(MainMenuTab.Abilities);
        Tap(MainMenuTab.Shop);
        // Home has not confirmed its close, so it is still the listed page after two taps.
        Assert.Same(home, Assert.Single(landing.pages));
        home.Confirm();
        _world.Step(2);

        Assert.IsType<HeroShopPageViewModel>(Assert.Single(landing.pages));
        // Abilities is missing from the list: the tap on Shop replaced it before the switch, so
        // its factory never ran.
        Assert.Equal(["Home", "Shop"], _made);
        Assert.True(home.disposed);
        Assert.False(home.isEnabled.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_back_to_the_closing_page_makes_a_new_one_or_reuses_it_with_caching(bool cachePages)
    {
        using var landing = Landing(cachePages);
        var home = (Page)landing.pages[0];

        Tap(MainMenuTab.Abilities);
        Tap(MainMenuTab.Home);
        home.Confirm();
        _world.Step(2);

        var shown = (Page)Assert.Single(landing.pages);
        // With caching the same Home instance comes back undisposed and _made holds one entry;
        // without it the old page is disposed and a second Home is made.
        Assert.Equal(cachePages, ReferenceEquals(home, shown));
        Assert.Equal(!cachePages, home.disposed);
        Assert.True(shown.isEnabled.Value);
        Assert.Equal(cachePages ? ["Home"] : ["Home", "Home"], _made);
    }

    [Fact]
    public void Cached_pages_live_until_the_landing_screen_goes()
    {
        // Held without using, because the test disposes the screen itself to see the cached pages
        // go with it.
        var landing = Landing(cachePages: true);
        var home = (Page)landing.pages[0];
        Tap(MainMenuTab.Heroes);
        home.Confirm();
        _world.Step(2);
        var heroes = (Page)landing.pages[0];
        Tap(MainMenuTab.Home);
        heroes.Confirm();
        _world.Step(2);

        Assert.Same(home, landing.pages[0]);
        // A cached page that is not shown is disabled but stays undisposed.
        Assert.False(heroes.isEnabled.Value);
        Assert.False(heroes.disposed);
        landing.Dispose();
        Assert.True(home.disposed && heroes.disposed);
    }

    [Fact]
    public void A_page_that_never_confirms_its_close_is_left_after_the_time_out()
    {
        using var landing = Landing(cachePages: false);
        var home = (Page)landing.pages[0];

        Tap(MainMenuTab.Heroes);
        // 28 steps of 0.1 s make 2.8 s, in which Home stays and is asked to close once; the 3
        // steps below bring it to 3.1 s, past the time-out.
        _world.Step(28, 0.1f);
        Assert.Same(home, Assert.Single(landing.pages));
        Assert.Equal(1, home.closeRequests);
        _world.Step(3, 0.1f);

        Assert.Equal("Heroes", ((Page)Assert.Single(landing.pages)).name);
    }

    [Fact]
    public void A_missing_page_factory_ends_the_switching_with_no_page_shown()
    {
        // The factories come in the order home, abilities, shop, heroes, so the null stands for
        // the abilities page.
        using var landing = _world.Landing(false, () => Make("Home"), null, ShopPage, () => Make("Heroes"));
        var home = (Page)landing.pages[0];

        Tap(MainMenuTab.Abilities);
        home.Confirm();
        _world.Step(2);
        // After the failed switch this tap has no effect: the shop factory is not run, and the
        // screen stays empty.
        Tap(MainMenuTab.Shop);
        _world.Step(2);

        Assert.Empty(landing.pages);
        Assert.Equal(["Home"], _made);
        Assert.Contains(_world.Log, line => line.Contains("No factory found for page of type Abilities", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tab_outside_the_table_ends_the_switching_and_keeps_the_page()
    {
        using var landing = Landing(cachePages: false);
        var home = landing.pages[0];

        // The value 7 has no tab behind it. The error comes before Home is given up, so Home
        // stays, and the later tap on Heroes changes nothing.
        Tap((MainMenuTab)7);
        _world.Step(2);
        Tap(MainMenuTab.Heroes);
        _world.Step(2);

        Assert.Same(home, Assert.Single(landing.pages));
        var error = Assert.Single(_world.Log, line => line.Contains("Unhandled value 7", StringComparison.Ordinal));
        Assert.Contains("'tab'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Disposing_during_a_close_makes_no_page()
    {
        var landing = Landing(cachePages: false);
        var home = (Page)landing.pages[0];

        Tap(MainMenuTab.Shop);
        landing.Dispose();
        // 40 steps of 0.1 s make 4 s, longer than the close time-out, so a switch that outlived
        // the screen would show up in _made or the log.
        _world.Step(40, 0.1f);

        Assert.True(home.disposed);
        Assert.Equal(["Home"], _made);
        Assert.Empty(_world.Log);
    }

    [Fact]
    public void The_landing_screen_hides_while_the_model_holds_a_hidden_mark_on_it()
    {
        using var landing = Landing(cachePages: false);
        var hidden = new List<bool>();
        using var watch = landing.isHidden.Subscribe(hidden.Add);

        var mark = _world.Navigator.HideElement(UIElementIdFactory.LandingScreen());
        mark.Dispose();

        // The three values are the state on subscribing, the mark being set and the mark being
        // released, without a frame stepped between them.
        Assert.Equal([false, true, false], hidden);
    }

    private LandingScreenViewModel Landing(bool cachePages) =>
        _world.Landing(cachePages, () => Make("Home"), () => Make("Abilities"), ShopPage, () => Make("Heroes"));

    private Page Make(string name)
    {
        _made.Add(name);
        return new Page(name);
    }

    /// <summary>The real shop page over price buttons that never pay and openers that open nothing.</summary>
    private HeroShopPageViewModel ShopPage()
    {
        // This factory does not go through Make, so it records its own name to keep _made
        // complete.
        _made.Add("Shop");
        return new HeroShopPageViewModel(
            _world.Model, _world.Navigator, (_, _, _, _, _) => new Shop.IdlePriceButton(), (_, _, _) => Task.CompletedTask, (_, _, _) => Task.CompletedTask,
            (_, _) => Task.CompletedTask, _world.Model.configRef.heroShop!);
    }

    /// <summary>Selects the tab as the bar does and lets the switching react for a frame.</summary>
    private void Tap(MainMenuTab tab) => _world.OnMainThread(() => _world.Navigator.selectedBottomTab = tab);

    /// <summary>A test page: its view's closed report comes only when the test confirms.</summary>
    private sealed class Page : EmptyHeroesPage, Trn.Meta.Views.IAbilitiesPageViewModel
    {
        public Page(string name)
        {
            this.name = name;
            // Counts the screen's requests to close. The page does not answer them itself, which
            // keeps the switch pending until Confirm or the time-out.
            close.Subscribe(_ => closeRequests++);
        }

        public string name { get; }

        public int closeRequests { get; private set; }

        public bool disposed { get; private set; }

        public void Confirm() => closed.OnNext(System.Reactive.Unit.Default);

        public override void Dispose()
        {
            disposed = true;
            base.Dispose();
        }
    }
}
