using Desktop.Tests.Boot;
using Desktop.Tests.Road;
using Platform.Engine;
using Trn.Ost.Portable;
using Trn.Reference;
using Xunit.Abstractions;

namespace Desktop.Tests.Ui.Meta;

/// <summary>
/// The walk through the screens a new player cannot yet use: a player some way in, with coins and gems to spend, heroes
/// to pick for a level-up and a rank-up, items to wear and the weekend's offers on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LaterPlayerWalkTests(ITestOutputHelper output)
{
    private const string Pages = "LandingScreen/Content/Pages";

    private static readonly Dictionary<string, string> Page = new()
    {
        ["Home"] = "HomePage", ["Heroes"] = "HeroesPage", ["Abilities"] = "AbilitiesPage", ["Shop"] = "HeroShopPage",
    };

    /// <summary>
    /// As in the new player's walk, the tabs are walked one by one and a battle's start leaves the menus; the top panel's
    /// buttons, the same on every screen, are walked there.
    /// </summary>
    private static readonly string[] LeftOut =
    [
        "MissionPrematchDialog/Panel/Start", "MissionPrepareWindow/Panel/Start", "/Tabs/Home", "/Tabs/Heroes", "/Tabs/Abilities", "/Tabs/Shop", "TopPanel/TopPanel/Settings",
        "TopPanel/TopPanel/Player/TopBarPlayer", "CurrencyBar/Items/Soft", "CurrencyBar/Items/Hard", "CurrencyBar/Items/Hard/Item/Plus",
    ];

    [WindowFact]
    public void A_player_with_heroes_items_currencies_and_offers_finds_every_visible_button_of_the_pages_and_their_dialogs_answering()
    {
        // The prepared heroes first: their ids are those the preparation counts on.
        var saved = SavedGame.Edit(HeroPagesWindowTests.Prepared(OfferScreensTests.NewPlayerWithThreeMissionsWon()), static (rules, _) =>
        {
            rules.inventory.Give(new EntityRefId("CurrencyRef_soft"), 100_000);
            rules.inventory.Give(new EntityRefId("CurrencyRef_hard"), 10_000);
            rules.inventory.Give(new EntityRefId("HeroRef_dummy"), 3);
        });
        using var game = OfferScreensTests.Start(saved);
        using var player = new ScriptedPlayer(game);
        Assert.True(player.RunUntil(() => player.Shown("offerStarter") && player.Shown("offerHeroPack"), 6000), string.Join("\n", game.Window.Log));
        Assert.True(player.Click("offerStarter/Panel/Close", () => player.Shown("offerStarterConfirm")));
        Assert.True(player.Click("offerStarterConfirm/Panel/Confirm", () => !player.Shown("offerStarter")));
        Assert.True(player.Click("offerHeroPack/Panel/Close", () => !player.Shown("offerHeroPack") || player.Shown("offerHeroPackConfirm")));
        if (player.Shown("offerHeroPackConfirm"))
        {
            Assert.True(player.Click("offerHeroPackConfirm/Panel/Confirm", () => !player.Shown("offerHeroPack")));
        }

        Assert.True(player.RunUntil(() => player.Shown("Side/Frame/OfferBanner") && player.Dialogs.Count == 0, 600), string.Join(", ", player.Dialogs));
        var failures = new List<string>();
        var tapped = new List<string>();

        void Walk(string trail, Func<SceneObject?> scope, Action reopen)
        {
            var walk = new WalkThrough(player, output.WriteLine, LeftOut);
            walk.Walk(scope, trail, reopen);
            failures.AddRange(walk.Failures);
            tapped.AddRange(walk.Tapped);
        }

        Walk("Home", () => player.Find($"{Pages}/HomePage"), () => Tab(player, "Home"));
        foreach (var tab in new[] { "Heroes", "Abilities", "Shop" })
        {
            Tab(player, tab);
            Walk(tab, () => player.Find($"{Pages}/{Page[tab]}"), () => Tab(player, tab));
        }

        // The ranger at the top level of its rank: its power-up ranks it up.
        OpenTheRanger(player);
        Walk("Ranger", () => player.Find("HeroInfoDialog"), () => OpenTheRanger(player));
        // The main hero wears the sword the walk of its weapon slot's list put on: the slot shows the worn item's info.
        OpenTheMainHero(player);
        Walk("Main hero", () => player.Find("HeroInfoDialog"), () => OpenTheMainHero(player));
        // The squad's window opens from the prepare window.
        Tab(player, "Home");
        OpenThePrepareWindow(player);
        Walk("Prepare", () => player.Find("MissionPrepareWindow"), () => OpenThePrepareWindow(player));

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        string[] reached = ["HeroPowerUpDialog/Body/LevelUp/Price/PriceButton/Face", "HeroPowerUpDialog/Body/RankUp/Button", "EquipmentListDialog", "EquipmentInfoDialog/Panel/Buttons/Unequip", "SquadWindow", "OfferBanner/Face"];
        var missed = reached.Where(end => !tapped.Any(path => path.Contains(end, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "The walk did not reach " + string.Join(", ", missed));
    }

    private static void OpenTheRanger(ScriptedPlayer player)
    {
        Tab(player, "Heroes");

        var ranger = player.Runtime.Scene.FindObjectsOfType<Transform>()
            .First(t => t.sceneObject.name == "Card(Clone)" && t.sceneObject.activeInHierarchy && t.Find("Tap") is not null && Texts(t.sceneObject).Any(text => text.Contains("Ranger", StringComparison.Ordinal)));
        var (x, y) = ScriptedPlayer.CentreOf(ranger.Find("Tap")!.sceneObject);
        Assert.True(player.ClickAt(x, y, () => player.Shown("HeroInfoDialog/Panel")), "the ranger's card opened no info");
        player.Run(20);
    }

    private static void OpenTheMainHero(ScriptedPlayer player)
    {
        Tab(player, "Heroes");
        Assert.True(player.Click("HeroesPage/MainPanel/Tap", () => player.Shown("HeroInfoDialog/Panel")), "the main hero's card opened no info");
        player.Run(20);
    }

    private static void OpenThePrepareWindow(ScriptedPlayer player)
    {
        Tab(player, "Home");
        Assert.True(player.Click("Point_1_1/View/Button", () => player.Shown("MissionPrematchDialog")), "the map's first point opened nothing");

        player.Run(30);
        Assert.True(player.Click("MissionPrematchDialog/Panel/Squad", () => player.Shown("MissionPrepareWindow/Panel")), "the prematch dialog's squad opened nothing");
        player.Run(20);
    }

    private static IEnumerable<string> Texts(SceneObject o) => o.GetComponentsInChildren<Text>().Select(text => text.text ?? string.Empty);

    private static void Tab(ScriptedPlayer player, string tab)
    {
        for (var press = 0; press < 4 && player.Dialogs.Count > 0; press++)
        {
            player.PressEscape();
            player.RunUntil(() => player.Dialogs.Count == 0, 120);
        }

        var page = Page[tab];
        player.Click("Tabs/" + tab, () => player.Shown($"{Pages}/{page}"));
        player.Run(20);
        for (var story = 0; story < 12 && player.RunUntil(() => player.Shown("StoryDialog"), 60); story++)
        {
            player.Click("StoryDialog/Panel/Next", () => !player.Shown("StoryDialog"));
        }
    }
}
