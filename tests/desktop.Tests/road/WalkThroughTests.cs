using Desktop.Tests.Boot;
using Platform.Engine;

namespace Desktop.Tests.Road;

[Collection(WindowCollection.Name)]
public sealed class WalkThroughTests
{
    private const string Pages = "LandingScreen/Content/Pages";
    private const int LoadFrames = 6000;

    /// <summary>
    /// Starting a battle is the play-through's; the tabs are tapped one by one to walk their pages; the about popup's
    /// clear corners are the hidden tap sequence of the debug tools, which shows nothing by design.
    /// </summary>
    private static readonly string[] LeftOut =
    [
        "MissionPrematchDialog/Panel/Start", "MissionPrepareWindow/Panel/Start", "/Tabs/Home", "/Tabs/Heroes", "/Tabs/Abilities", "/Tabs/Shop",
        "AboutPopup/Panel/SecretLU", "AboutPopup/Panel/SecretLD", "AboutPopup/Panel/SecretRU", "AboutPopup/Panel/SecretRD",
    ];

    /// <summary>Buttons the walk must have reached, by the end of their path of taps.</summary>
    private static readonly string[] Reached =
    [
        "TopPanel/TopPanel/Player/TopBarPlayer", "CurrencyBar/Items/Soft", "CurrencyBar/Items/Hard", "CurrencyBar/Items/Hard/Item/Plus", "TopPanel/TopPanel/Settings",
        "Point_1_1/View/Button", "Point_1_2/View/Button", "HeroesPage/MainPanel/Tap", "HeroInfoDialog/Panel/AbilityInfo", "AbilityDeckItem/Face", "AbilityDeckSlot/Ability/Open",
        "HeroShopPage/BuyOne/Price/PriceButton/Face", "HeroShopPage/BuyTen/Price/PriceButton/Face",
    ];

    [WindowFact]
    public void From_the_main_menu_every_visible_button_of_the_panels_the_tabs_the_pages_and_their_dialogs_changes_what_the_player_sees_and_Escape_goes_back()
    {
        using var game = new DesktopBoot();
        Assert.True(game.RunUntilShown("GDPR", 300), string.Join("\n", game.Window.Log));
        using var player = new ScriptedPlayer(game);
        var (x, y) = ScriptedPlayer.CentreOf(player.Runtime.Scene.FindObjectsOfType<PSK.GDPRView>().Single().ok!.sceneObject);
        Assert.True(player.ClickAt(x, y, () => !game.Background.Contains("GDPR")), "the consent's OK did not close it");
        Assert.True(game.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", game.Window.Log));
        SkipStories(player);

        var walk = new WalkThrough(player, LeftOut);
        walk.Walk(() => player.Find("LandingScreen/Content/TopPanel"), "Home", () => Tab(player, walk, "Home"));
        walk.Walk(() => player.Find($"{Pages}/HomePage"), "Home", () => Tab(player, walk, "Home"));
        foreach (var tab in new[] { "Heroes", "Abilities", "Shop" })
        {
            Tab(player, walk, tab);
            SkipStories(player);
            var page = PageOf(player);
            walk.Walk(() => player.Find($"{Pages}/{page}"), tab, () => Tab(player, walk, tab));
        }

        Tab(player, walk, "Home");

        Assert.True(walk.Failures.Count == 0, string.Join("\n", walk.Failures));
        var missed = Reached.Where(end => !walk.Tapped.Any(path => path.EndsWith(end, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "The walk did not reach " + string.Join(", ", missed));
        Assert.Contains("https://community.example/", walk.Opened);
        Assert.Empty(game.Window.Log);
    }

    private static void Tab(ScriptedPlayer player, WalkThrough walk, string tab)
    {
        var before = walk.View();
        if (!player.Click("Tabs/" + tab, () => !walk.View().SequenceEqual(before)))
        {
            walk.Failures.Add($"Tabs/{tab} changed nothing");
        }

        player.Run(20);
    }

    private static string PageOf(ScriptedPlayer player)
    {
        var pages = player.Find(Pages)!.transform;
        return Enumerable.Range(0, pages.childCount).Select(i => pages.GetChild(i).sceneObject).Last(o => o.activeInHierarchy).name;
    }

    /// <summary>Pages through the story dialogs that open, until none has come for a while.</summary>
    private static void SkipStories(ScriptedPlayer player)
    {
        for (var page = 0; page < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 120); page++)
        {
            player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
        }
    }
}
