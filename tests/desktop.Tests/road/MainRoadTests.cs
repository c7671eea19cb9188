/*
 * Plays the booted game through its window with a scripted pointer, from the consent to the map,
 * battles, dialogs and shop, and compares chosen moments with stored pictures. MainRoad supplies
 * the taps, drags and element lookups; a test usually taps a control until the expected element
 * appears or goes, lets some frames pass and then captures. ToTheMap is the common beginning and
 * has to run before the map's points or the tabs are used. Steps depend on the screen left by the
 * one before, so their order matters. Two tests also boot again over kept saves to check what
 * survives a restart.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Platform.Engine;
using Trn.Game.View;
using Trn.Meta.Views;
using Trn.Ost.UI.Root;
using PSK;
using Desktop.Tests.Boot;
using Trn.Game.Simulation;

namespace Desktop.Tests.Road;

/// <summary>
/// Sharing the collection with the other window tests keeps them from running side by side, which
/// matters here because the pointer events go to one shared display.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MainRoadTests
{
    // The offline start waits for real seconds: room for a slow machine.
    private const int LoadFrames = 6000;

    /// <summary>
    /// One frozen clock serves the first start and the later ones, so no wall-clock time passes
    /// between them for the game.
    /// </summary>
    private static readonly FrozenClock Morning = new(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero));

    [WindowFact]
    public void From_the_consent_through_the_first_battle_won_and_the_guided_steps_to_the_second_mission_then_two_more_starts_over_the_saved_data()
    {
        // The folder is made here rather than left to MainRoad because it has to outlive the first
        // start: the second one boots from what the first wrote.
        var data = Directory.CreateTempSubdirectory("main-road-").FullName;
        try
        {
            Dictionary<string, byte[]> files;
            using (var road = new MainRoad(Morning, data))
            {
                var boot = road.Boot;
                ToTheMap(road);
                GoldenImage.AssertMatches(boot.Window.Capture(3), "road_mission_map");

                // Tap repeats the click until its second argument holds, so the condition must
                // describe the result of the tap and not a state that was there before it.
                Assert.True(road.Tap(() => road.Point(1, 2), () => road.Find("TextHint") is not null), "the locked point showed no hint");
                // Single also checks that the hint has exactly one text with something in it.
                Assert.Equal("Win the previous mission first.", road.Find("TextHint")!.GetComponentsInChildren<Text>().Single(text => text.text.Length > 0).text);
                // Find returns hidden elements too, so null here means that the hint has left the
                // scene and not merely turned invisible.
                Assert.True(road.RunUntil(() => road.Find("TextHint") is null, 600));

                Assert.True(road.Tap(() => road.Point(1, 1), () => road.Find("MissionPrematchDialog") is not null), "the first point opened no prematch dialog: " + string.Join("\n", boot.Window.Log));
                // A condition that is never true makes RunUntil run all its frames, here 60, which
                // lets the dialog finish opening before the capture. The same form is used as a
                // plain wait throughout.
                road.RunUntil(() => false, 60);
                GoldenImage.AssertMatches(boot.Window.Capture(3), "road_prematch_dialog");
                // The tutorial leads a new player through the prepare window into the battle.
                Assert.True(TutorialRoad.Highlighted(road, "MissionPrematchDialog", "Panel/SquadHighlight"));
                Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Squad"), () => road.Find("MissionPrepareWindow") is not null), "prepare opened no window");
                // The highlight may come some frames after the window, so it is polled here
                // instead of being checked once.
                Assert.True(road.RunUntil(() => TutorialRoad.Highlighted(road, "MissionPrepareWindow", "Panel/StartHighlight"), 60));
                // Arguments are evaluated from left to right, so the message is put together after
                // the tap and holds the background windows and log lines that the attempt left.
                Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Start"), () => boot.Background.Contains("MissionLoadingWindow")),
                    "the prepare window did not start the battle: " + string.Join(", ", boot.Background) + "\n" + string.Join("\n", boot.Window.Log));
                // The result is deliberately of no account: this only gives the two closing
                // dialogs up to 120 frames to leave the loading picture.
                road.RunUntil(() => road.Find("MissionPrematchDialog") is null && road.Find("MissionPrepareWindow") is null, 120);
                GoldenImage.AssertMatches(boot.Window.Capture(1), "road_mission_loading");

                // The lesson's message marks the end of loading. After it no background window may
                // remain, and the time scale of 0 below shows that the battle is held.
                Assert.True(road.RunUntil(() => road.Find("MetaTutorialMessageWindow") is not null, 3000), string.Join("\n", boot.Window.Log));
                Assert.Empty(boot.Background);
                road.RunUntil(() => false, 30);
                GoldenImage.AssertMatches(boot.Window.Capture(3), "road_ability_lesson");
                Assert.Equal(0f, road.Runtime.Time.timeScale);

                Assert.True(road.Tap(() => road.Find("MetaTutorialMessageWindow")?.transform.Find("Panel/Ok")?.sceneObject,
                    () => road.Find("MetaTutorialMessageWindow") is null), "the lesson's message did not close");
                road.RunUntil(() => false, 10);
                // Card falls back to the first card found when none carries this name, so the
                // checks below apply to whichever card it returned.
                var fireball = Card(road, "fireball");
                // While the lesson holds the battle, its card alone stands out, lifted above the rest of the HUD.
                var lit = road.Runtime.Scene.FindObjectsOfType<AbilityCardView>().Where(card => card.transform.Find("Highlight")!.sceneObject.activeSelf).Select(card => card.sceneObject);
                Assert.Equal([fireball!], lit);
                Assert.True(fireball!.GetComponent<Canvas>() is { overrideSorting: true, sortingOrder: 100 });
                // A dialog opened during the hold covers the lifted card as it covers the rest of the battle.
                Assert.True(road.Tap(() => road.Find("PlayerHud")?.transform.Find("Settings")?.sceneObject, () => road.Find("SettingsWindow") is not null),
                    "the HUD's settings opened no window during the lesson");
                road.RunUntil(() => false, 30);
                GoldenImage.AssertMatches(boot.Window.Capture(3), "road_lesson_settings");
                // Closing the settings must not set the battle going again while the lesson still
                // holds it, hence the second check of the time scale.
                Assert.True(road.Tap(() => road.Child("SettingsWindow", "Panel/Close"), () => road.Find("SettingsWindow") is null), "close left the settings open");
                Assert.Equal(0f, road.Runtime.Time.timeScale);
                road.RunUntil(() => false, 10);
                // Casting the card is what ends the lesson. Field is given from the lower left
                // corner: on a 1280 by 720 screen it is (640, 432), which Drag turns into pixel
                // row 288 from the top.
                road.Drag(MainRoad.Centre(fireball!), Field(road));
                Assert.True(road.RunUntil(() => road.Runtime.Time.timeScale > 0f, 60), "the lesson kept the battle frozen");

                // Win drags ready cards at the nearest mob, round after round, and gives false as
                // soon as it sees the fail dialog at the start of a round.
                Assert.True(road.Win(), "the battle did not end in the win dialog: " + string.Join("\n", boot.Window.Log));
                road.RunUntil(() => false, 60);
                GoldenImage.AssertMatches(boot.Window.Capture(3), "road_win_dialog");
                Assert.True(road.Tap(() => road.Find("MissionWinDialog")?.transform.Find("Panel/Buttons/Home")?.sceneObject, () => boot.Background.Contains("LandingScreen")),
                    "the win dialog's home button did not lead to the main menu");
                Assert.True(road.RunUntil(() => road.Point(1, 2) is not null, 120));
                road.RunUntil(() => false, 60);
                // The marks must have moved on together: the first point is done and no longer
                // current, and the second is current.
                Assert.True(road.PointShows(1, 1, "Button/Done"));
                Assert.True(road.PointShows(1, 2, "Button/Current"));
                Assert.False(road.PointShows(1, 1, "Button/Current"));
                // Any log line other than this one known message fails the test, so warnings and
                // errors from the whole run are caught here. An empty log passes.
                Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));

                // The guided steps end by starting the second mission.
                TutorialRoad.ThroughTheShopTheHeroesAndTheSquad(road);
                // Taken while the game is still open, because the last step below starts from
                // these files after the first run has been disposed.
                files = boot.SavedFiles();
            }

            // Read once the first run is closed, and kept as text because the second start goes on
            // to write to the same folder.
            var saved = SaveText(data);
            Assert.Matches(Passed("m01"), saved);
            // The second mission was started by the guided steps but not won, so the save must not
            // count it as passed.
            Assert.DoesNotMatch(Passed("m02"), saved);
            using (var road = new MainRoad(Morning, data))
            {
                var boot = road.Boot;
                var asked = false;
                // The condition is evaluated as the frames run, so it also notes a consent window
                // that comes and goes before the landing screen. A check at the end alone would
                // miss it.
                Assert.True(boot.Window.RunUntil(() =>
                {
                    asked |= boot.Background.Contains("GDPR");
                    return boot.Background.Contains("LandingScreen");
                }, LoadFrames), string.Join("\n", boot.Window.Log));
                Assert.False(asked, "the second start asked for the consent again");
                // A story may or may not come on this start, so up to 120 frames are allowed for
                // one and none is required.
                PageThroughStories(road, 120);
                Assert.True(road.RunUntil(() => road.Point(1, 2) is not null, 120));
                road.RunUntil(() => false, 60);
                Assert.True(road.PointShows(1, 1, "Button/Done"));
                Assert.True(road.PointShows(1, 2, "Button/Current"));
                Assert.False(road.PointShows(1, 2, "Button/Done"));
            }

            // The restart must leave the saved squad as it was. Only that part is compared, since
            // other parts of the save may change with a new start.
            Assert.Equal(Squad(saved), Squad(SaveText(data)));
            TutorialRoad.AfterARestartRankUpAndAnAbility(files);
        }
        finally
        {
            // Runs on failure as well. The using blocks inside have closed the game by then, so it
            // no longer works in the folder being deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    [WindowFact]
    public void Next_on_the_first_win_dialog_starts_the_second_mission_which_the_starting_knight_wins_with_its_two_cards()
    {
        // With no folder and no saved files this is a new player. At a fixed sixtieth of a second
        // per frame, a limit of 3000 frames stands for 50 seconds of stepped time, whatever the
        // speed of the machine.
        using var road = new MainRoad(Morning, frameTime: 1f / 60f);
        var boot = road.Boot;
        ToTheMap(road);
        Assert.True(road.Tap(() => road.Point(1, 1), () => road.Find("MissionPrematchDialog") is not null), "the first point opened no prematch dialog");
        // Start on the prematch dialog goes straight to the battle, without the prepare window
        // that the guided route passes through.
        Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Start"), () => boot.Background.Contains("MissionLoadingWindow")), "the prematch dialog did not start the battle");
        Assert.True(road.RunUntil(() => road.Find("MetaTutorialMessageWindow") is not null, 3000), string.Join("\n", boot.Window.Log));
        Assert.True(road.Tap(() => road.Find("MetaTutorialMessageWindow")?.transform.Find("Panel/Ok")?.sceneObject,
            () => road.Find("MetaTutorialMessageWindow") is null), "the lesson's message did not close");
        road.RunUntil(() => false, 10);
        road.Drag(MainRoad.Centre(Card(road, "fireball")!), Field(road));
        Assert.True(road.Win(), "the first battle did not end in the win dialog: " + string.Join("\n", boot.Window.Log));
        road.RunUntil(() => false, 60);

        // Nothing hired, bought or equipped: the second mission is fought by the knight alone.
        Assert.True(road.Tap(() => road.Child("MissionWinDialog", "Panel/Buttons/Next"), () => road.Find("MissionWinDialog") is null), "next left the win dialog open");
        // The HUD must be there and the loading window gone, so that Win does not begin its drags
        // while the battle is still loading.
        Assert.True(road.RunUntil(() => road.Find("PlayerHud") is not null && !boot.Background.Contains("MissionLoadingWindow"), 3000), "the second mission did not start");
        Assert.True(road.Win(), "the second mission was lost by the starting knight: " + string.Join("\n", boot.Window.Log));
        road.RunUntil(() => false, 60);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "road_second_win_dialog");
        Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    [WindowFact]
    public void From_the_map_the_prepare_window_shows_the_squad_opens_its_windows_and_starts_a_battle_that_left_early_fails_and_leads_to_the_heroes()
    {
        using var road = new MainRoad(Morning);
        var boot = road.Boot;
        ToTheMap(road);

        Assert.True(road.Tap(() => road.Point(1, 1), () => road.Find("MissionPrematchDialog") is not null), "the first point opened no prematch dialog");
        // The hard tab is locked for a new player, so the tap is expected to bring up a hint and
        // leave the dialog open for the steps below.
        Assert.True(road.Tap(() => road.Find("prematch_hard")?.transform.Find("Button")?.sceneObject, () => road.Find("TextHint") is not null), "the locked tab showed no hint");
        Assert.True(road.RunUntil(() => road.Find("TextHint") is null, 600));

        Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Squad"), () => road.Find("MissionPrepareWindow") is not null), "prepare opened no window");
        road.RunUntil(() => false, 60);
        // This run uses real frame times, so the animated heroes have to be stopped before the
        // picture is taken.
        HoldPreviewPoses(road);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "road_prepare_window");

        Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Heroes"), () => road.Find("SquadWindow") is not null), "the squad button opened no squad window");
        Assert.True(road.Tap(() => road.Child("SquadWindow", "Panel/Close"), () => road.Find("SquadWindow") is null), "the squad window did not close");
        Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/AbilitiesButton"), () => road.Find("AbilitiesWindow") is not null), "the abilities button opened no window");
        road.RunUntil(() => false, 60);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "road_abilities_window");
        Assert.True(road.Tap(() => road.Child("AbilitiesWindow", "Close"), () => road.Find("AbilitiesWindow") is null), "the abilities window did not close");
        // Find prefers an active element, so this tells whether the window is shown again and not
        // just still in the scene. A missing window gives null, which fails too.
        Assert.True(road.Find("MissionPrepareWindow")?.activeInHierarchy, "the prepare window did not come back");

        // Home has to close both the prepare window and the prematch dialog under it, leaving the
        // landing screen.
        Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Home"), () => road.Find("MissionPrepareWindow") is null && road.Find("MissionPrematchDialog") is null),
            "home left dialogs open");
        Assert.Contains("LandingScreen", boot.Background);

        Assert.True(road.Tap(() => road.Point(1, 1), () => road.Find("MissionPrematchDialog") is not null), "the first point opened no prematch dialog again");
        Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Squad"), () => road.Find("MissionPrepareWindow") is not null), "prepare opened no window again");
        Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Start"), () => boot.Background.Contains("MissionLoadingWindow")),
            "the prepare window did not start the battle: " + string.Join("\n", boot.Window.Log));
        Assert.True(road.RunUntil(() => road.Find("MetaTutorialMessageWindow") is not null, 3000), string.Join("\n", boot.Window.Log));
        // Starting the battle must also have removed the windows that led to it, including hidden
        // copies, which Find would still return.
        Assert.Null(road.Find("MissionPrepareWindow"));
        Assert.Null(road.Find("MissionPrematchDialog"));
        Assert.True(road.Tap(() => road.Find("MetaTutorialMessageWindow")?.transform.Find("Panel/Ok")?.sceneObject,
            () => road.Find("MetaTutorialMessageWindow") is null), "the lesson's message did not close");
        road.RunUntil(() => false, 10);
        // The lesson is finished first, so that the battle is running when it is left through the
        // settings.
        road.Drag(MainRoad.Centre(Card(road, "fireball")!), Field(road));
        Assert.True(road.RunUntil(() => road.Runtime.Time.timeScale > 0f, 60), "the lesson kept the battle frozen");

        Assert.True(road.Tap(() => road.Find("PlayerHud")?.transform.Find("Settings")?.sceneObject, () => road.Find("SettingsWindow") is not null), "the HUD's settings opened no window");
        Assert.True(road.Tap(() => road.Child("SettingsWindow", "Panel/Exit"), () => road.Find("SettingsWindow") is null), "exit left the settings open");
        // Leaving early counts as a loss, so the fail dialog is awaited here instead of a return
        // to the map.
        Assert.True(road.RunUntil(() => road.Find("MissionFailDialog") is not null, 3000), "the battle left early showed no fail dialog: " + string.Join("\n", boot.Window.Log));
        road.RunUntil(() => false, 60);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "road_fail_dialog");
        // The label is read before the tap because the dialog has to be gone for the tap to count
        // as done.
        var heroes = Label(road.Child("MissionFailDialog", "Panel/Heroes/Label"));
        Assert.True(road.Tap(() => road.Child("MissionFailDialog", "Panel/Heroes"), () => road.Find("HeroesPage") is not null && road.Find("MissionFailDialog") is null),
            "the fail dialog's heroes button did not open the Heroes tab");
        // The button that led there is named as the tab is.
        Assert.Equal(Label(road.Child("Tabs", "Heroes/Label")), heroes);
        Assert.Contains("LandingScreen", boot.Background);
        Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    [WindowFact]
    public void The_shop_tab_draws_one_hero_then_ten_each_revealed_by_its_fanfare_shows_the_chances_and_the_next_start_keeps_the_heroes_and_currencies()
    {
        // Both are declared outside the using block because the second start compares against them
        // after the first game is closed.
        Dictionary<string, byte[]> saved;
        string kept;
        using (var road = new MainRoad(Morning))
        {
            var boot = road.Boot;
            ToTheMap(road);

            // The showcase draws its heroes from the engine's random numbers when the page is bound.
            road.Runtime.Random.InitState(83);
            // The tap binds the page and so draws the showcase. Anything that used random numbers
            // between the seeding and this line would change the heroes in the picture.
            Assert.True(road.Tap(() => road.Find("Tabs")?.transform.Find("Shop")?.sceneObject, () => road.Find("HeroShopPage") is not null), "the shop tab showed no page");
            road.RunUntil(() => false, 60);
            HoldPreviewPoses(road);
            GoldenImage.AssertMatches(boot.Window.Capture(3), "road_hero_shop");

            // Currency drops the thousands commas and keeps the leading digits, so "1,250" becomes
            // "1250". It gives an empty text when the counter is not found, and Parse then throws.
            var hard = long.Parse(Currency(road, "Hard"), CultureInfo.InvariantCulture);
            Assert.True(road.Tap(() => PayButton(road, "BuyOne"), () => road.Find("HeroPurchasedOneFanfare") is not null), "buy one opened no fanfare");
            // One draw costs 10 of the hard currency. The counter is given up to 60 frames to show
            // the new amount, and the message reads it again after that wait.
            Assert.True(road.RunUntil(() => Currency(road, "Hard") == (hard - 10).ToString(CultureInfo.InvariantCulture), 60), "buy one took " + Currency(road, "Hard") + " of " + hard);
            Assert.True(road.Tap(() => road.Child("HeroPurchasedOneFanfare", "Panel/Ok"), () => road.Find("HeroPurchasedOneFanfare") is null), "the fanfare did not close");

            Assert.True(road.Tap(() => PayButton(road, "BuyTen"), () => road.Find("HeroPurchasedTenFanfare") is not null), "buy ten opened no fanfare");
            road.RunUntil(() => false, 60);
            GoldenImage.AssertMatches(boot.Window.Capture(3), "road_hero_shop_ten");
            // The check is made while the fanfare is still open, since it measures the panel and
            // its cards on the screen.
            AssertBetweenTheBars(road, road.Child("HeroPurchasedTenFanfare", "Panel")!);
            Assert.True(road.Tap(() => road.Child("HeroPurchasedTenFanfare", "Panel/Close"), () => road.Find("HeroPurchasedTenFanfare") is null), "the fanfare did not close");

            Assert.True(road.Tap(() => road.Child("HeroShopPage", "Info"), () => road.Find("HeroShopChanceInfoDialog") is not null), "info opened no chances");
            road.RunUntil(() => false, 60);
            GoldenImage.AssertMatches(boot.Window.Capture(3), "road_hero_shop_chances");
            Assert.True(road.Tap(() => road.Child("HeroShopChanceInfoDialog", "Panel/Close"), () => road.Find("HeroShopChanceInfoDialog") is null), "the chances did not close");
            // This switches to the Heroes tab, so it comes after the shop's dialogs have been
            // closed.
            kept = HeroesAndCurrencies(road);
            // Requires 400 soft and 30 hard currency, then at least two names, the first beginning
            // with a capital letter. This makes sure that the comparison after the restart is
            // about real contents.
            Assert.Matches("^400 30: [A-Z].*, ", kept);
            Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
            saved = boot.SavedFiles();
        }

        using var next = new MainRoad(Morning);
        // The new game has a temporary folder of its own, so the restored files are what carries
        // the heroes and currencies over. They are written before the first frames are run.
        next.Boot.Restore(saved);
        Assert.True(next.Boot.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", next.Boot.Window.Log));
        // Waits for a story without requiring one. Paging then needs no wait of its own and
        // returns at once if none is open.
        next.RunUntil(() => next.Find("StoryDialog") is not null, 120);
        PageThroughStories(next, 0);
        Assert.Equal(kept, HeroesAndCurrencies(next));
    }

    /// <summary>
    /// The dialog's panel stands clear of the main menu's top panel and tab bar, and its cards inside it, below its
    /// title ribbon: none of the bars' controls is cut across by the dialog's edge.
    /// </summary>
    private static void AssertBetweenTheBars(MainRoad road, SceneObject panel)
    {
        // The rectangles are in world units with Y growing upwards. The bottom one is that of the
        // Tabs element's parent, the whole bar and not just the row of tabs.
        var (area, top, bottom) = (WorldRect(panel), WorldRect(road.Find("TopPanel")!), WorldRect(road.Find("Tabs")!.transform.parent!.sceneObject));
        // Half a unit of overlap is allowed for rounding: with the top panel's lower edge at 640,
        // a dialog reaching 640.5 still passes and one reaching 641 does not.
        Assert.True(area.yMax <= top.yMin + 0.5f && area.yMin >= bottom.yMax - 0.5f, $"the panel {area} overlaps the top panel {top} or the tab bar {bottom}");
        var ribbon = WorldRect(panel.transform.Find("Ribbon")!.sceneObject);
        // Cards are the panel's direct children named Center or beginning with Side; other
        // children, such as the ribbon and the buttons, are left out.
        var cards = Enumerable.Range(0, panel.transform.childCount).Select(panel.transform.GetChild).Where(child => child.name == "Center" || child.name.StartsWith("Side", StringComparison.Ordinal)).Select(child => WorldRect(child.sceneObject)).ToList();
        // Ten draws must give ten cards. The count also keeps the check below from passing on an
        // empty list.
        Assert.Equal(10, cards.Count);
        // A card's upper edge may touch the ribbon's lower edge but not pass it, and its other
        // three sides must lie within the panel.
        Assert.All(cards, card => Assert.True(card.xMin >= area.xMin && card.xMax <= area.xMax && card.yMin >= area.yMin && card.yMax <= ribbon.yMin,
            $"the card {card} is outside the panel {area} or over the ribbon {ribbon}"));

        static Rect WorldRect(SceneObject element) => ((RectTransform)element.transform).GetWorldRect();
    }

    /// <summary>The 3D previews' heroes animate on real seconds: for a picture that repeats, each stands still at the start of its idle.</summary>
    private static void HoldPreviewPoses(MainRoad road)
    {
        // Slots without a view or an animator give null, which OfType leaves out.
        var animators = road.Runtime.Scene.FindObjectsOfType<Trn.Ost.DeckImage3D>()
            .SelectMany(deck => deck.objects).Select(slot => slot.View?.GetComponentInChildren<Animator>()).OfType<Animator>().ToList();
        // Finding no animators would mean that the previews have not been filled yet, and the
        // heroes would go on moving after this method.
        Assert.NotEmpty(animators);
        foreach (var animator in animators)
        {
            // Sets the first layer to the very beginning of the idle, and the zero speed then
            // keeps it there.
            animator.Play("Idle", 0, 0f);
            animator.speed = 0f;
        }

        // A few frames are needed for the new pose to reach the previews' pictures before the
        // caller captures the window.
        road.RunUntil(() => false, 3);
    }

    /// <summary>The top panel's soft and hard currency, then the names on the Heroes tab's cards, which it opens.</summary>
    private static string HeroesAndCurrencies(MainRoad road)
    {
        // Read before the tab is tapped, while the text is put together at the end, so the
        // currencies are those shown on arrival.
        var currencies = Currency(road, "Soft") + " " + Currency(road, "Hard");
        Assert.True(road.Tap(() => road.Find("Tabs")?.transform.Find("Heroes")?.sceneObject, () => road.Find("HeroesPage") is not null), "the heroes tab showed no page");
        road.RunUntil(() => false, 30);
        // Cards hold several texts; those of objects called Name are taken, in the order the
        // hierarchy gives them. That order is part of the comparison after a restart.
        var names = road.Find("HeroesPage")!.transform.Find("Grid")!.sceneObject.GetComponentsInChildren<Text>()
            .Where(text => text.name == "Name").Select(text => text.text);
        return currencies + ": " + string.Join(", ", names);
    }

    /// <summary>The count of the currency ("Soft", "Hard") on the main menu's top panel.</summary>
    private static string Currency(MainRoad road, string currency) =>
        road.Find("LandingScreen")?.transform.Find("Content/TopPanel")?.sceneObject.GetComponentsInChildren<Transform>()
            .FirstOrDefault(t => t.name == currency)?.Find("Item/Count")?.sceneObject.GetComponent<Text>()?.text is { } count
            ? Regex.Match(count.Replace(",", "", StringComparison.Ordinal), "^[0-9]+").Value : "";

    /// <summary>
    /// Takes the first button found below the Price element of the given draw, "BuyOne" or
    /// "BuyTen". It gives null while the page or the button is missing, and Tap then waits two
    /// frames and tries again.
    /// </summary>
    private static SceneObject? PayButton(MainRoad road, string draw) =>
        road.Child("HeroShopPage", draw + "/Price")?.GetComponentsInChildren<Button>().FirstOrDefault()?.sceneObject;

    /// <summary>From the consent through the welcome story to the shown mission map.</summary>
    private static void ToTheMap(MainRoad road)
    {
        var boot = road.Boot;
        Assert.True(boot.RunUntilShown("GDPR", 300), string.Join("\n", boot.Window.Log));
        // The consent view is found by its type and its button through the view's field. A missing
        // view gives null, which Tap retries, while two views at once would throw.
        Assert.True(road.Tap(() => road.Runtime.Scene.FindObjectsOfType<GDPRView>().SingleOrDefault()?.ok?.sceneObject, () => !boot.Background.Contains("GDPR")));
        // Loading runs on real time after the consent, so this step gets the large frame
        // allowance.
        Assert.True(boot.RunUntilShown("LandingScreen", LoadFrames), string.Join("\n", boot.Window.Log));
        Assert.True(road.RunUntil(() => road.Find("StoryDialog") is not null, 300));
        PageThroughStories(road, 0);
        Assert.True(road.RunUntil(() => road.Find("Point_1_1") is not null, 120));
        // The point exists before the map has settled, so more frames are run before callers tap
        // it or take a picture.
        road.RunUntil(() => false, 90);
    }

    /// <summary>Pages through the story dialogs that come within the frames, or are already open.</summary>
    private static void PageThroughStories(MainRoad road, int waitFrames)
    {
        // The result is ignored because having no story is allowed here; callers that need one
        // wait for it themselves.
        road.RunUntil(() => road.Find("StoryDialog") is not null, waitFrames);
        // Twelve pages are the limit, so a story that does not move on ends in the assertion below
        // and not in an endless loop.
        for (var page = 0; page < 12 && road.Find("StoryDialog") is not null; page++)
        {
            // The dialog stays open from page to page, so a page counts as turned when its text
            // differs from this one or the dialog has gone.
            var before = StoryText(road);
            road.Tap(() => road.Find("StoryDialog")?.transform.Find("Panel/Next")?.sceneObject, () => road.Find("StoryDialog") is null || StoryText(road) != before);
            // Gives a following story time to open before the loop looks for the dialog again.
            road.RunUntil(() => false, 40);
        }

        Assert.Null(road.Find("StoryDialog"));
    }

    /// <summary>The offline save the start left in the data folder.</summary>
    private static string SaveText(string data) =>
        File.ReadAllText(Assert.Single(Directory.GetFiles(data, "offlineGameState_*", SearchOption.AllDirectories), path => !Path.GetFileName(path).Contains('.')));

    /// <summary>
    /// Matches a mission whose passedDifficulty is 1 or more. For "m01" the text "MissionRef_m01":
    /// {"passedDifficulty": 1} matches, and a value of 0 does not. The part in between may not
    /// contain a closing brace, so the search does not run on into the next mission's entry.
    /// </summary>
    private static System.Text.RegularExpressions.Regex Passed(string mission) => new($"\"MissionRef_{mission}\"[^}}]*\"passedDifficulty\"\\s*:\\s*[1-9]");

    /// <summary>
    /// Gives the heroDeck part as compact JSON, so differences in the file's spacing do not matter.
    /// It is null when the save has no such entry, and text that is not JSON throws.
    /// </summary>
    private static string? Squad(string save) => System.Text.Json.Nodes.JsonNode.Parse(save)?["heroDeck"]?.ToJsonString();

    private static string? Label(SceneObject? label) => label?.GetComponent<Text>()?.text;

    /// <summary>
    /// Null when there is no dialog or it has no such text, so it can be called while the dialog is
    /// closing.
    /// </summary>
    private static string? StoryText(MainRoad road) => road.Find("StoryDialog")?.transform.Find("Panel/Text")?.sceneObject.GetComponent<Text>()?.text;

    /// <summary>
    /// Looks for the ability in the card object's name, ignoring case, and otherwise takes the
    /// first card there is. The result is null when the battle shows no cards.
    /// </summary>
    private static SceneObject? Card(MainRoad road, string ability) =>
        road.Runtime.Scene.FindObjectsOfType<AbilityCardView>().FirstOrDefault(card => card.name.Contains(ability, StringComparison.OrdinalIgnoreCase))?.sceneObject
        ?? road.Runtime.Scene.FindObjectsOfType<AbilityCardView>().FirstOrDefault()?.sceneObject;

    /// <summary>The middle of the field, a little towards the far edge.</summary>
    private static Vector2 Field(MainRoad road) => new(road.Runtime.Screen.width * 0.5f, road.Runtime.Screen.height * 0.6f);
}
