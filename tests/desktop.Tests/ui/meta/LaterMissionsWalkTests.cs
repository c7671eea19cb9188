/*
 * Drives the game through its own buttons from the map into battle and back, starting from a save
 * prepared by SevenMissionsIn. MainRoad boots the game, runs frames and taps; ScriptedPlayer, made
 * on the same boot, follows the open dialogs and presses escape. ToTheMap must come first after
 * each boot, and AssertInBattle after each step that starts a battle, as it waits for loading to
 * end. The files saved by the first run are all that the second one starts from, so what its map
 * shows must have been stored.
 */
using System.Text.RegularExpressions;
using Desktop.Tests.Boot;
using Desktop.Tests.Road;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Reference;
using Trn.Rules;

namespace Desktop.Tests.Ui.Meta;

/// <summary>A player seven missions in, with a full squad and the later abilities, fights on in the desert and the ice.</summary>
[Collection(WindowCollection.Name)]
public sealed class LaterMissionsWalkTests
{
    /// <summary>
    /// A Monday, the same for both runs. ToTheMap can only dismiss stories and the starter offer,
    /// so a day that brings a different offer would stop it.
    /// </summary>
    private static readonly FrozenClock Morning = new(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero));

    [WindowFact]
    public void The_eighth_mission_is_won_next_starts_the_ninth_which_restarted_then_left_fails_and_a_new_start_shows_the_progress()
    {
        // Declared outside the using block because the second run needs the files after the first
        // game is disposed.
        Dictionary<string, byte[]> files;
        using (var road = new MainRoad(Morning, saved: SevenMissionsIn(), frameTime: 1f / 60f))
        using (var player = new ScriptedPlayer(road.Boot))
        {
            var boot = road.Boot;
            ToTheMap(road, player);
            // Point takes chapter and mission: 2-4 is the eighth and 3-1 the ninth. The property
            // pattern is false for a missing object as well as for a hidden one.
            Assert.True(road.Tap(() => road.Point(2, 4), () => road.Find("MissionPrematchDialog") is { activeInHierarchy: true }), "the eighth point opened no prematch dialog");
            Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Start"), () => boot.Background.Contains("MissionLoadingWindow")), "start did not start the battle");
            AssertInBattle(road, "Mission 2-4");

            Assert.True(road.Tap(() => road.Child("PlayerHud", "Factions"), () => player.Dialogs.Contains("ElementsInfoDialog")), "the HUD's factions opened no dialog");
            player.PressEscape();
            Assert.True(road.RunUntil(() => player.Dialogs.Count == 0, 120), "escape left the factions open");
            Assert.True(road.Win(), "the eighth mission was lost: " + string.Join("\n", boot.Window.Log));
            // Runs 60 frames, one second at this frame time, so that the win dialog is filled
            // before its texts are read.
            road.RunUntil(() => false, 60);
            var rewards = Texts(road.Find("MissionWinDialog")!.transform.Find("Panel/Rewards")!.sceneObject);
            // Contains on a list compares whole texts, so "260" must stand alone; "1260" would not
            // match.
            Assert.Contains("260", rewards);
            Assert.Contains("5", rewards);

            Assert.True(road.Tap(() => road.Child("MissionWinDialog", "Panel/Buttons/Next"), () => road.Find("MissionWinDialog") is not { activeInHierarchy: true }), "next left the win dialog open");
            AssertInBattle(road, "Mission 3-1");
            Assert.True(road.Tap(() => road.Child("PlayerHud", "Settings"), () => road.Find("SettingsWindow") is { activeInHierarchy: true }), "the HUD's settings opened no window");
            Assert.True(road.Tap(() => road.Child("SettingsWindow", "Panel/Restart"), () => road.Find("SettingsWindow") is not { activeInHierarchy: true }), "restart left the settings open");
            // The tap above only proves that the settings closed; this waits until the restarted
            // battle is up and is still the same mission.
            AssertInBattle(road, "Mission 3-1");
            Assert.Empty(player.Dialogs);
            // The battle must run at normal speed again after being restarted from the settings
            // window.
            Assert.Equal(1f, road.Runtime.Time.timeScale);
            Assert.True(road.Tap(() => road.Child("PlayerHud", "Settings"), () => road.Find("SettingsWindow") is { activeInHierarchy: true }), "the HUD's settings opened no window");
            Assert.True(road.Tap(() => road.Child("SettingsWindow", "Panel/Exit"), () => road.Find("MissionFailDialog") is { activeInHierarchy: true }), "leaving the battle showed no fail dialog");
            Assert.True(road.Tap(() => road.Child("MissionFailDialog", "Panel/Home"), () => road.Point(3, 1) is { activeInHierarchy: true }), "the fail dialog's home showed no map");
            // An empty log passes too; any line other than this one message, such as a logged
            // error, fails the test.
            Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
            files = boot.SavedFiles();
        }

        using (var road = new MainRoad(Morning, saved: files))
        using (var player = new ScriptedPlayer(road.Boot))
        {
            ToTheMap(road, player);
            Assert.True(road.PointShows(2, 4, "Button/Done"), "the won eighth mission is not done on the map");
            Assert.True(road.PointShows(3, 1, "Button/Current"), "the ninth mission, left, is not the current one");
            Assert.False(road.PointShows(3, 1, "Button/Done"));
        }
    }

    /// <summary>Missions 1 to 7 won, every ability bought with the later three in the deck, six heroes at the top rank and level, three in the squad.</summary>
    private static Dictionary<string, byte[]> SevenMissionsIn() => SavedGame.Edit(OfferScreensTests.NewPlayerWithThreeMissionsWon(), static (rules, reference) =>
    {
        rules.missions.Cheat_CompleteMissionToNumber(7);
        // Where tests each step just before its turn, so a step that was finished along with an
        // earlier one is skipped.
        foreach (var step in reference.GetAll<TutorialMetaStepRef>().Where(step => !rules.tutorial.HasFinishedMetaStep(step)))
        {
            rules.tutorial.FinishMetaStep(step);
        }

        // Pays for the abilities bought below, so it has to come before the loop.
        rules.inventory.Give(new EntityRefId("CurrencyRef_soft"), 1_000_000);
        var abilities = reference.GetAll<AbilityRef>().OrderBy(ability => ability.order).ToList();
        // Searches again from the first ability after each purchase, because one purchase may make
        // another possible. It ends when CanBuy returns None for no ability, which relies on Buy
        // changing the answer for the one just bought.
        while (abilities.FirstOrDefault(ability => rules.abilities.CanBuy(ability) == AbilityBuyErrorCode.None) is { } next)
        {
            rules.abilities.Buy(next);
        }

        string[] deck = ["inferno", "meteor", "quake"];
        // All three slots are emptied before any is filled, so that no ability is set in one slot
        // while it still sits in another.
        for (var slot = 0; slot < deck.Length; slot++)
        {
            rules.abilityDeck.SetAbilityAt(slot, null);
        }

        for (var slot = 0; slot < deck.Length; slot++)
        {
            rules.abilityDeck.SetAbilityAt(slot, reference.Get<AbilityRef>(new EntityRefId("AbilityRef_" + deck[slot])));
        }

        foreach (var hero in new[] { "knight", "ranger", "hunter", "paladin", "sorcerer", "druid" })
        {
            rules.inventory.Give(new EntityRefId("HeroRef_" + hero), 1);
        }

        // The ids are copied first, because the loop changes the heroes it walks over.
        foreach (var id in rules.heroes.GetListOfHeroIds().ToList())
        {
            // The rank is raised before the experience is given, since a hero's top level depends
            // on its rank.
            rules.gameState.heroes!.heroCollection![id].rank = rules.heroes.GetMaxRank();
            rules.heroes.AddXp(id, 10_000_000);
            // CanEquipHero turns false once the squad has no room, so the first heroes in the list
            // get the places and the others stay out.
            if (!rules.heroDeck.IsHeroEquipped(id) && rules.heroDeck.CanEquipHero(id))
            {
                rules.heroDeck.EquipHero(id);
            }
        }
    });

    /// <summary>Through the start's stories and the weekday's starter offer (left) to the shown map.</summary>
    private static void ToTheMap(MainRoad road, ScriptedPlayer player)
    {
        Assert.True(road.Boot.RunUntilShown("LandingScreen", 6000), string.Join("\n", road.Boot.Window.Log));
        // Ends when 90 frames pass without a dialog; the limit of 20 steps keeps a dialog that
        // returns again and again from looping forever.
        for (var step = 0; step < 20 && road.RunUntil(() => player.Dialogs.Count > 0, 90); step++)
        {
            var before = string.Join(",", player.Dialogs);
            // Any change of the open dialogs counts, whether one closes or another opens on top,
            // as when closing offerStarter brings up offerStarterConfirm for the next step.
            Func<bool> changed = () => string.Join(",", player.Dialogs) != before;
            var top = player.Dialogs[^1];
            // A dialog not listed here gives false, so the test stops and names what was open.
            Assert.True(top switch
            {
                "StoryDialog" => player.Click("StoryDialog", "Panel/Next", changed),
                "offerStarter" => player.Click(top, "Panel/Close", changed),
                "offerStarterConfirm" => player.Click(top, "Panel/Confirm", changed),
                _ => false,
            }, "the start stopped at " + before);
        }

        Assert.True(road.RunUntil(() => road.Point(1, 1) is { activeInHierarchy: true }, 120), "no map");
        road.RunUntil(() => false, 60);
    }

    private static void AssertInBattle(MainRoad road, string mission)
    {
        // Both conditions are needed: the HUD of the battle before may still be shown while the
        // next mission loads.
        Assert.True(road.RunUntil(() => road.Find("PlayerHud") is { activeInHierarchy: true } && !road.Boot.Background.Contains("MissionLoadingWindow"), 3000),
            "no battle: " + string.Join("\n", road.Boot.Window.Log));
        road.RunUntil(() => false, 30);
        Assert.Contains(mission, Texts(road.Find("PlayerHud")!.transform.Find("Mission")!.sceneObject));
    }

    /// <summary>The shown texts below the object, without their rich-text tags.</summary>
    private static List<string> Texts(SceneObject o) =>
        o.GetComponentsInChildren<Text>().Where(text => text.sceneObject.activeInHierarchy).Select(text => Regex.Replace(text.text ?? string.Empty, "<[^>]*>", "")).ToList();
}
