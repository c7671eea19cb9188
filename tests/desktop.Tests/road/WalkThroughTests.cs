using Desktop.Tests.Boot;
using Platform.Engine;
using Trn.Game.View;
using Xunit.Abstractions;

namespace Desktop.Tests.Road;

[Collection(WindowCollection.Name)]
public sealed class WalkThroughTests(ITestOutputHelper output)
{
    private const string Pages = "LandingScreen/Content/Pages";
    private const int LoadFrames = 6000;

    /// <summary>
    /// The tabs are tapped one by one to walk their pages; a battle is started once, after the menus; the about popup's
    /// clear corners are the hidden tap sequence of the debug tools, which shows nothing by design; ability cards are
    /// dragged, not tapped (the lesson's drag is played below); the battle settings' exit and restart give up the battle
    /// and are tapped once each below; the win dialog's close, home and restart are the commands of the fail dialog's
    /// buttons, which are walked, and each further win would cost a minute of play.
    /// </summary>
    private static readonly string[] LeftOut =
    [
        "MissionPrematchDialog/Panel/Start", "MissionPrepareWindow/Panel/Start", "/Tabs/Home", "/Tabs/Heroes", "/Tabs/Abilities", "/Tabs/Shop",
        "AboutPopup/Panel/SecretLU", "AboutPopup/Panel/SecretLD", "AboutPopup/Panel/SecretRU", "AboutPopup/Panel/SecretRD",
        "AbilityCard(Clone)", "SettingsWindow/Panel/Exit", "SettingsWindow/Panel/Restart",
        "MissionWinDialog/Panel/Close", "MissionWinDialog/Panel/Buttons/Home", "MissionWinDialog/Panel/Buttons/Restart",
    ];

    /// <summary>Buttons the walk must have reached, by the end of their path of taps.</summary>
    private static readonly string[] Reached =
    [
        "TopPanel/TopPanel/Player/TopBarPlayer", "CurrencyBar/Items/Soft", "CurrencyBar/Items/Hard", "CurrencyBar/Items/Hard/Item/Plus", "TopPanel/TopPanel/Settings",
        "Point_1_1/View/Button", "Point_1_2/View/Button", "HeroesPage/MainPanel/Tap", "HeroInfoDialog/Panel/AbilityInfo", "AbilityDeckItem/Face", "AbilityDeckSlot/Ability/Open",
        "HeroShopPage/BuyOne/Price/PriceButton/Face", "HeroShopPage/BuyTen/Price/PriceButton/Face",
        "AbilityDeckItem/Actions/Info", "MetaTutorialMessageWindow/Panel/Ok", "PlayerHud/Settings", "SettingsWindow/Panel/Close",
        "MissionFailDialog/Panel/Heroes", "MissionFailDialog/Panel/Restart", "MissionWinDialog/Panel/Buttons/Next",
        "TopPanel/Settings (disabled)", "TopBarPlayer (disabled)", "PriceButton/Face (disabled)",
    ];

    [WindowFact]
    public void From_the_main_menu_every_visible_button_of_the_menus_their_lists_and_dialogs_and_of_the_battle_its_lesson_and_its_end_answers_and_Escape_goes_back()
    {
        using var game = new DesktopBoot();
        Assert.True(game.RunUntilShown("GDPR", 300), string.Join("\n", game.Window.Log));
        using var player = new ScriptedPlayer(game);
        var (x, y) = ScriptedPlayer.CentreOf(player.Runtime.Scene.FindObjectsOfType<PSK.GDPRView>().Single().ok!.sceneObject);
        Assert.True(player.ClickAt(x, y, () => !game.Background.Contains("GDPR")), "the consent's OK did not close it");
        Assert.True(game.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", game.Window.Log));
        SkipStories(player);

        var walk = new WalkThrough(player, output.WriteLine, LeftOut);
        walk.Walk(() => player.Find("LandingScreen/Content/TopPanel"), "Home", () => Tab(player, walk, "Home"));
        walk.Walk(() => player.Find($"{Pages}/HomePage"), "Home", () => Tab(player, walk, "Home"));
        foreach (var tab in new[] { "Heroes", "Abilities", "Shop" })
        {
            Tab(player, walk, tab);
            SkipStories(player);
            var page = PageOf(player);
            walk.Walk(() => player.Find($"{Pages}/{page}"), tab, () => Tab(player, walk, tab));
        }

        TheLessonsCardInTheDeck(player, walk);
        Tab(player, walk, "Home");
        WalkTheBattles(player, walk);

        Assert.True(walk.Failures.Count == 0, string.Join("\n", walk.Failures));
        var missed = Reached.Where(end => !walk.Tapped.Any(path => path.EndsWith(end, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "The walk did not reach " + string.Join(", ", missed));
        Assert.Contains("https://community.example/", walk.Opened);
        // A battle's post-processing resets its settings when it starts, and says so.
        Assert.All(game.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    /// <summary>The walk took abilities out of the deck and put others in: the first battle's lesson needs the Fireball.</summary>
    private static void TheLessonsCardInTheDeck(ScriptedPlayer player, WalkThrough walk)
    {
        Tab(player, walk, "Abilities");
        var card = player.Runtime.Scene.FindObjectsOfType<Trn.Meta.Views.AbilityDeckItemView>()
            .Select(view => view.sceneObject.transform)
            .First(item => item.Find("Face/Ability/Title")?.sceneObject.GetComponent<Text>()?.text == "Fireball");
        if (!card.Find("Face/Worn")!.sceneObject.activeSelf)
        {
            var (x, y) = ScriptedPlayer.CentreOf(card.Find("Face")!.sceneObject);
            Assert.True(player.ClickAt(x, y, () => card.Find("Actions")!.sceneObject.activeInHierarchy), "the Fireball card showed no actions");
            player.Run(5);
            (x, y) = ScriptedPlayer.CentreOf(card.Find("Actions/Bought/Equip")!.sceneObject);
            Assert.True(player.ClickAt(x, y, () => card.Find("Face/Worn")!.sceneObject.activeSelf), "the Fireball did not go into the deck");
        }
    }

    /// <summary>
    /// The first battle's lesson and, while it holds the battle, the HUD; a restart; that battle given up and each
    /// button of the fail dialog, a battle given up for each; then a win and its dialog's next mission.
    /// </summary>
    private static void WalkTheBattles(ScriptedPlayer player, WalkThrough walk)
    {
        StartTheFirstMission(player);
        Assert.True(player.RunUntil(() => player.Shown("MetaTutorialMessageWindow"), 3000), "the first battle showed no lesson");
        walk.Walk(() => player.Find("MetaTutorialMessageWindow"), "Lesson", () => { });
        walk.Walk(() => player.Find("PlayerHud"), "Battle", () => { });
        var fireball = player.Runtime.Scene.FindObjectsOfType<AbilityCardView>().First().sceneObject;
        player.Drag(ScriptedPlayer.CentreOf(fireball), (ScreenSession.Width / 2, ScreenSession.Height * 2 / 5));
        Assert.True(player.RunUntil(() => player.Runtime.Time.timeScale > 0f, 60), "the lesson kept the battle frozen");

        Assert.True(InTheSettings(player, "Panel/Restart", () => player.Shown("MissionLoadingWindow") || !player.Shown("PlayerHud")), "the battle's restart did nothing");
        Assert.True(player.RunUntil(() => player.Shown("PlayerHud") && !player.Shown("MissionLoadingWindow"), 3000), "the restarted battle did not come");

        // Lost before the first win, whose guided steps would hold the main menu.
        GiveUp(player);
        walk.Walk(() => player.Find("MissionFailDialog"), "Lost", () =>
        {
            if (!AfterTheEnd(player))
            {
                Back(player);
                StartTheFirstMission(player);
            }

            Assert.True(player.RunUntil(() => player.Shown("PlayerHud") && !player.Shown("MissionLoadingWindow"), 3000), "the battle did not start again");
            GiveUp(player);
        });
        if (!AfterTheEnd(player))
        {
            Back(player);
            StartTheFirstMission(player);
        }

        Assert.True(player.RunUntil(() => player.Shown("PlayerHud") && !player.Shown("MissionLoadingWindow"), 3000), "the battle to win did not start");
        Win(player);
        walk.Walk(() => player.Find("MissionWinDialog"), "Won", () => { });
        Assert.True(player.RunUntil(() => player.Shown("PlayerHud") && !player.Shown("MissionLoadingWindow"), 3000), "the next mission did not start");
        GiveUp(player);
        Assert.True(player.Click("MissionFailDialog/Panel/Close", () => !player.Shown("MissionFailDialog")));
        Back(player);
    }

    /// <summary>After a button of an end dialog: true in a battle again, else at the main menu with its windows closed.</summary>
    private static bool AfterTheEnd(ScriptedPlayer player)
    {
        player.RunUntil(() => player.Shown("LandingScreen") || player.Shown("PlayerHud"), 3000);
        for (var press = 0; press < 4 && !player.Shown("PlayerHud") && player.Dialogs.Count > 0; press++)
        {
            player.PressEscape();
            player.RunUntil(() => player.Dialogs.Count == 0, 120);
        }

        return player.Shown("PlayerHud");
    }

    private static void StartTheFirstMission(ScriptedPlayer player)
    {
        Assert.True(player.Click("Point_1_1/View/Button", () => player.Shown("MissionPrematchDialog")), "the map's first point opened nothing");
        player.Run(30);
        Assert.True(player.Click("MissionPrematchDialog/Panel/Start", () => !player.Shown("MissionPrematchDialog")), "the prematch dialog's start did nothing");
    }

    private static void GiveUp(ScriptedPlayer player)
    {
        Assert.True(InTheSettings(player, "Panel/Exit", () => !player.Shown("SettingsWindow")), "the battle's exit did nothing");
        Assert.True(player.RunUntil(() => player.Shown("MissionFailDialog"), 3000), "the battle given up showed no fail dialog");
        player.Run(60);
    }

    private static bool InTheSettings(ScriptedPlayer player, string button, Func<bool> done) =>
        player.Click("PlayerHud/Settings", () => player.Shown("SettingsWindow")) && player.Click("SettingsWindow", button, done);

    /// <summary>Back to the main menu's home page, its stories paged through.</summary>
    private static void Back(ScriptedPlayer player)
    {
        Assert.True(player.RunUntil(() => player.Shown("LandingScreen") && player.Dialogs.Count == 0, 3000), "the main menu did not come back: " + string.Join(", ", player.Dialogs));
        SkipStories(player);
        player.Click("Tabs/Home", () => player.Shown("Point_1_1"));
    }

    /// <summary>Casts each ready card at the mob nearest the shelter until the win dialog shows.</summary>
    private static void Win(ScriptedPlayer player)
    {
        for (var round = 0; round < 400; round++)
        {
            foreach (var card in player.Runtime.Scene.FindObjectsOfType<AbilityCardView>())
            {
                if (card._button is { interactable: true } && Nearest(player) is { } target)
                {
                    player.Drag(ScriptedPlayer.CentreOf(card.sceneObject), target);
                }
            }

            if (player.RunUntil(() => player.Shown("MissionWinDialog"), 60))
            {
                player.Run(60);
                return;
            }
        }

        Assert.Fail("the battle was not won");
    }

    /// <summary>The window point of the mob nearest the shelter, as the arena camera shows it.</summary>
    private static (int X, int Y)? Nearest(ScriptedPlayer player)
    {
        var camera = player.Runtime.Scene.FindObjectsOfType<Trn.Game.Simulation.EnvironmentSceneObjects>().FirstOrDefault()?.cameraArena;
        var mob = player.Runtime.Scene.FindObjectsOfType<AnimatedMobView>().Where(m => m.sceneObject.activeInHierarchy).MinBy(m => m.transform.position.Z);
        if (camera is null || mob is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(mob.transform.position);
        return ((int)screen.X, ScreenSession.Height - (int)screen.Y);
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
