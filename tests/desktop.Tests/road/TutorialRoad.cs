/*
 * Plays the guided steps of the menu tutorial with the scripted pointer, checking at each one what
 * is highlighted, what a tap on it opens and whether the step gets finished. Objects are found in
 * the live scene by name and path, while completion is read from the offline saved game. The first
 * public method works on a road its caller owns, and the second builds its own from saved files
 * that must already list the first four steps as finished. Within each method the order is fixed,
 * since every tap starts from the screen the one before it left.
 */
using System.Text;
using Desktop.Tests.Boot;
using Game.Tests.Rules;
using Game.Tests.Ui.Meta;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Desktop.Tests.Road;

/// <summary>The meta tutorial's guided steps as a new player follows their highlights with the scripted pointer.</summary>
internal static class TutorialRoad
{
    /// <summary>
    /// The object name of the tutorial's message window. Whether an object of this name can be
    /// found is how the steps tell that a message is up or gone.
    /// </summary>
    private const string Message = "MetaTutorialMessageWindow";

    /// <summary>
    /// Used for the restarted road only, which thereby runs at a fixed time.
    /// </summary>
    private static readonly FrozenClock Evening = new(new DateTimeOffset(2026, 12, 28, 19, 0, 0, TimeSpan.Zero));

    /// <summary>Whether the object at the path below the first live object of that name shows.</summary>
    public static bool Highlighted(MainRoad road, string name, string path) => road.Find(name)?.transform.Find(path)?.sceneObject.activeInHierarchy == true;

    /// <summary>From the main menu after the first win: the hero purchase, the equip step and the squad step up to the second mission's start.</summary>
    public static void ThroughTheShopTheHeroesAndTheSquad(MainRoad road)
    {
        var boot = road.Boot;
        // Stories come first because the steps below wait for the tutorial's message and tap the
        // tabs.
        CloseStories(road);
        Assert.True(road.RunUntil(() => road.Find(Message) is not null, 600), "no hero purchase message");
        // The condition is never true, so this runs the whole budget of 60 and its result means
        // nothing. It gives the window time to come to rest before the picture is compared.
        road.RunUntil(() => false, 60);
        Assert.Equal("Hire a new hero in the shop.", MessageText(road));
        // Checked without waiting: the tab must already be highlighted while the message is still
        // open.
        Assert.True(Highlighted(road, "Tabs", "Shop/Highlight"));
        GoldenImage.AssertMatches(boot.Window.Capture(3), "tutorial_hero_purchase_message");
        CloseMessage(road);

        Assert.True(road.Tap(() => road.Child("Tabs", "Shop"), () => road.Find("HeroShopPage") is not null), "the shop tab showed no page");
        Assert.True(road.RunUntil(() => Highlighted(road, "HeroShopPage", "BuyOne/Price/PriceButton/Highlight"), 60), "buy one is not highlighted");
        // The tap goes to the button's Face, while the highlight checked before it is a sibling of
        // that Face under PriceButton.
        Assert.True(road.Tap(() => road.Child("HeroShopPage", "BuyOne/Price/PriceButton/Face"), () => road.Find("HeroPurchasedOneFanfare") is not null), "buy one opened no fanfare");
        Assert.True(road.Tap(() => road.Child("HeroPurchasedOneFanfare", "Panel/Ok"), () => road.Find("HeroPurchasedOneFanfare") is null), "the fanfare did not close");
        // The saved game may list the step a little after the fanfare, so it is polled instead of
        // read once.
        Assert.True(RunUntilFinished(road, "TutorialBuyHeroRef_buyHero"));

        // The dropped item goes on the main hero.
        Assert.True(road.RunUntil(() => road.Find(Message) is not null, 300), "no equip message");
        Assert.Equal("Put the new item on your hero.", MessageText(road));
        CloseMessage(road);
        Assert.True(Highlighted(road, "Tabs", "Heroes/Highlight"));
        Assert.True(road.Tap(() => road.Child("Tabs", "Heroes"), () => road.Find("HeroesPage") is not null), "the heroes tab showed no page");
        // The highlight is searched for at any depth below MainPanel, because ActiveBelow needs
        // only its name and not its path.
        Assert.True(road.RunUntil(() => ActiveBelow(road.Find("MainPanel"), "Highlight") is not null, 60), "the main hero is not highlighted");
        Assert.True(road.Tap(() => road.Child("HeroesPage", "MainPanel/Tap"), () => road.Find("HeroInfoDialog") is not null), "the main hero opened no info");
        Assert.True(road.RunUntil(() => HighlightedSlot(road) is not null, 60), "no slot is highlighted");
        // The slot is looked up inside the lambda, so the target is the one highlighted when Tap
        // asks for it. If none is, the null-conditional chain yields null instead of throwing.
        Assert.True(road.Tap(() => HighlightedSlot(road)?.transform.Find("EquipmentItemSlot/Border")?.sceneObject, () => road.Find("EquipmentListDialog") is not null), "the slot opened no list");
        Assert.True(road.RunUntil(() => Highlighted(road, "EquippableItem", "Highlight"), 60), "the item is not highlighted");
        // Success here is the step's id in the saved game, not a change on the screen, so the list
        // dialog is still open afterwards and is closed next.
        Assert.True(road.Tap(() => road.Child("EquippableItem", "Equip"), () => Finished(road, "TutorialEquipHeroRef_equipHero")), "equipping did not finish the step");
        // The dialogs are closed in reverse order of opening, the list before the hero info, to
        // get back to the tabs.
        Assert.True(road.Tap(() => road.Child("EquipmentListDialog", "Panel/Close"), () => road.Find("EquipmentListDialog") is null));
        Assert.True(road.Tap(() => road.Child("HeroInfoDialog", "Panel/Close"), () => road.Find("HeroInfoDialog") is null));

        // The squad: the map's current point, the prematch dialog, the prepare window and the squad window.
        Assert.True(road.RunUntil(() => Highlighted(road, "Tabs", "Home/Highlight"), 60), "the home tab is not highlighted");
        Assert.True(road.Tap(() => road.Child("Tabs", "Home"), () => road.Find("Point_1_2") is not null));
        Assert.True(road.RunUntil(() => Highlighted(road, "Point_1_2", "View/Highlight"), 120), "the second mission's point is not highlighted");
        Assert.True(road.Tap(() => road.Child("Point_1_2", "View/Button"), () => road.Find("MissionPrematchDialog") is not null), "the point opened no prematch dialog");
        Assert.True(road.RunUntil(() => Highlighted(road, "MissionPrematchDialog", "Panel/SquadHighlight"), 60));
        Assert.True(road.Tap(() => road.Child("MissionPrematchDialog", "Panel/Squad"), () => road.Find("MissionPrepareWindow") is not null));
        // This wait is a branch, not a check. If the heroes button is highlighted within 60, the
        // squad is picked in its own window; otherwise the walk goes straight on to the prepare
        // window's start, and the squad picture is not compared.
        if (road.RunUntil(() => Highlighted(road, "MissionPrepareWindow", "Panel/HeroesHighlight"), 60))
        {
            Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Heroes"), () => road.Find("SquadWindow") is not null));
            Assert.True(road.RunUntil(() => HighlightedCard(road) is not null, 60), "no hero of the squad window is highlighted");
            road.RunUntil(() => false, 30);
            GoldenImage.AssertMatches(boot.Window.Capture(3), "tutorial_squad_window");
            // The pick counts as done only when the highlight has moved on to the start button,
            // which is the next thing tapped.
            Assert.True(road.Tap(() => HighlightedCard(road)?.transform.Find("Tap")?.sceneObject, () => Highlighted(road, "SquadWindow", "Panel/StartHighlight")),
                "picking the hero did not lead to the squad window's start");
            Assert.True(road.Tap(() => road.Child("SquadWindow", "Panel/Start"), () => road.Find("SquadWindow") is null));
        }

        Assert.True(road.RunUntil(() => Highlighted(road, "MissionPrepareWindow", "Panel/StartHighlight"), 60));
        // The mission's start is recognised by the loading window's name in the boot's background
        // list, not by an object in the scene.
        Assert.True(road.Tap(() => road.Child("MissionPrepareWindow", "Panel/Start"), () => boot.Background.Contains("MissionLoadingWindow")), "the second mission did not start");
        // The squad step is checked only now, after the mission was started, so this method does
        // not show at which tap it was finished.
        Assert.True(RunUntilFinished(road, "TutorialCreateSquadRef_createSquad"));
    }

    /// <summary>
    /// A restart over the saved data with the main hero at its maximum level, a dummy to give up and soft currency: the
    /// finished steps stay finished, the rank-up step leads through the power-up dialog and the ability step to the purchase.
    /// </summary>
    public static void AfterARestartRankUpAndAnAbility(Dictionary<string, byte[]> saved)
    {
        // Prepared returns a new dictionary, so the caller's keeps its entries. The using
        // declaration disposes the road when the method ends, also when an assertion throws.
        using var road = new MainRoad(Evening, saved: Prepared(saved));
        var boot = road.Boot;
        // Arguments are evaluated from left to right, so the log is joined after the wait and a
        // failure shows what was logged during it.
        Assert.True(boot.RunUntilShown("LandingScreen", 6000), string.Join("\n", boot.Window.Log));
        CloseStories(road);
        foreach (var step in new[] { "TutorialStartGameplayRef_startGameplay", "TutorialBuyHeroRef_buyHero", "TutorialEquipHeroRef_equipHero", "TutorialCreateSquadRef_createSquad" })
        {
            // Read once without polling, since these ids must have come with the saved files and
            // no tap here could add them.
            Assert.True(Finished(road, step), step + " is no longer finished");
        }

        Assert.True(road.RunUntil(() => Highlighted(road, "Tabs", "Heroes/Highlight"), 300), "the heroes tab is not highlighted");
        // The rank-up step is led by highlights alone. A message window at this point would mean
        // that another step had started.
        Assert.Null(road.Find(Message));
        Assert.True(road.Tap(() => road.Child("Tabs", "Heroes"), () => road.Find("HeroesPage") is not null));
        Assert.True(road.RunUntil(() => ActiveBelow(road.Find("MainPanel"), "Highlight") is not null, 60), "the main hero is not highlighted");
        Assert.True(road.Tap(() => road.Child("HeroesPage", "MainPanel/Tap"), () => road.Find("HeroInfoDialog") is not null));
        Assert.True(road.RunUntil(() => Highlighted(road, "HeroInfoDialog", "Panel/Highlight"), 60), "the info dialog's power-up is not highlighted");
        Assert.True(road.Tap(() => road.Child("HeroInfoDialog", "Panel/PowerUp"), () => road.Find("HeroPowerUpDialog") is not null));
        // The hero to give up is highlighted; once it is picked, so is the rank-up button.
        Assert.True(road.RunUntil(() => HighlightedCard(road) is not null, 60), "no hero to give up is highlighted");
        road.RunUntil(() => false, 60);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "tutorial_rank_up");
        Assert.True(road.Tap(() => HighlightedCard(road)?.transform.Find("Tap")?.sceneObject, () => Highlighted(road, "HeroPowerUpDialog", "Body/RankUp/Highlight")),
            "picking the highlighted hero did not highlight the rank-up");
        Assert.True(road.Tap(() => road.Child("HeroPowerUpDialog", "Body/RankUp/Button"), () => road.Find("HeroRankUpFanfare") is not null), "the rank-up showed no fanfare");
        // Waited for while the fanfare is still open; the three windows are then closed from the
        // top one down.
        Assert.True(RunUntilFinished(road, "TutorialRankUpHeroRef_rankUpHero"));
        Assert.True(road.Tap(() => road.Child("HeroRankUpFanfare", "Panel/Close"), () => road.Find("HeroRankUpFanfare") is null));
        Assert.True(road.Tap(() => road.Child("HeroPowerUpDialog", "Body/Close"), () => road.Find("HeroPowerUpDialog") is null));
        Assert.True(road.Tap(() => road.Child("HeroInfoDialog", "Panel/Close"), () => road.Find("HeroInfoDialog") is null));

        // The ability: the message, the tab, the first buyable card, its purchase button and the window's buy button.
        Assert.True(road.RunUntil(() => road.Find(Message) is not null, 300), "no ability message");
        Assert.Equal("Buy a new ability for your deck.", MessageText(road));
        CloseMessage(road);
        Assert.True(Highlighted(road, "Tabs", "Abilities/Highlight"));
        Assert.True(road.Tap(() => road.Child("Tabs", "Abilities"), () => road.Find("AbilitiesPage") is not null));
        Assert.True(road.RunUntil(() => HighlightedAbility(road) is not null, 60), "no ability card is highlighted");
        // The card is kept as an object, so the later taps and checks stay on it even if its own
        // highlight goes out once it is picked. The wait above has just found one, hence the
        // null-forgiving operator.
        var card = HighlightedAbility(road)!;
        road.RunUntil(() => false, 30);
        // The frame goes round the card alone: the row of its buttons stays hidden until the card is picked.
        GoldenImage.AssertMatches(boot.Window.Capture(3), "tutorial_ability_card");
        Assert.True(road.Tap(() => card.transform.Find("Face")?.sceneObject, () => card.transform.Find("Actions/Buy/Highlight")?.sceneObject.activeInHierarchy == true),
            "the selected card's purchase button is not highlighted");
        road.RunUntil(() => false, 30);
        GoldenImage.AssertMatches(boot.Window.Capture(3), "tutorial_ability_purchase");
        Assert.True(road.Tap(() => card.transform.Find("Actions/Buy")?.sceneObject, () => road.Find("AbilityWindow") is not null), "the purchase button opened no window");
        Assert.True(road.RunUntil(() => Highlighted(road, "AbilityWindow", "Panel/Card/Ability/BuyHighlight"), 60), "the window's buy button is not highlighted");
        // Buy is searched for a Face that is active, so one that exists but is hidden is passed
        // over.
        Assert.True(road.Tap(() => ActiveBelow(road.Child("AbilityWindow", "Panel/Card/Ability/Buy"), "Face"), () => Finished(road, "TutorialBuyAbilityRef_buyAbility")),
            "buying did not finish the step");
        // Each line logged since the boot must be exactly this message, so one further warning or
        // error fails the test. An empty log passes.
        Assert.All(boot.Window.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }

    /// <summary>The saved game with the main hero at its rank's maximum level, a dummy and soft currency, given by the game's own rules.</summary>
    private static Dictionary<string, byte[]> Prepared(Dictionary<string, byte[]> saved)
    {
        var codec = RulesWorld.Codec();
        // Single throws when no file or more than one has this prefix, so the saved data must hold
        // exactly one game state.
        var name = saved.Keys.Single(file => file.StartsWith("offlineGameState_", StringComparison.Ordinal));
        var state = codec.Decode<GameState>(Encoding.UTF8.GetString(saved[name]))!;
        // The rules work on the decoded state itself: what they give below changes that object,
        // which is then encoded again.
        var rules = new PlayRules(state, ShippedDesign.Load(), new TimeContextWrapper(new OfflineRequestTimeContext(DateTime.UtcNow)), new SilentEcoAnalytics(),
            new TimeOperations());
        rules.inventory.Give(new EntityRefId("HeroRef_dummy"), 1);
        rules.inventory.Give(new EntityRefId("CurrencyRef_soft"), 5000);
        // The experience goes through the rules instead of a level being written directly, which
        // leaves the rank's ceiling to them. The rank-up step needs the hero at that ceiling.
        rules.heroes.AddXp(HeroId.Main, 1_000_000);
        // The indexer in the initializer replaces the copied entry, where an Add would throw on
        // the duplicate key. The other files' byte arrays are shared with the caller's dictionary,
        // not copied.
        return new Dictionary<string, byte[]>(saved) { [name] = Encoding.UTF8.GetBytes(codec.Encode(state, null)) };
    }

    /// <summary>
    /// Taps through story pages until no story dialog turns up. It asserts nothing, so a story that
    /// stays open shows only as a failure of the caller's next wait.
    /// </summary>
    private static void CloseStories(MainRoad road)
    {
        // Each round waits up to 30 for a dialog, which also catches a second story following the
        // first. With three pages, three rounds tap and the fourth finds nothing and ends the
        // loop; 24 rounds are the limit.
        for (var page = 0; page < 24 && road.RunUntil(() => road.Find("StoryDialog") is not null, 30); page++)
        {
            // The text is remembered because the dialog object can stay the same from page to
            // page. A tap has worked when the dialog is gone or its text differs from this.
            var before = road.Find("StoryDialog")?.transform.Find("Panel/Text")?.sceneObject.GetComponent<Text>()?.text;
            road.Tap(() => road.Child("StoryDialog", "Panel/Next"),
                () => road.Find("StoryDialog") is null || road.Find("StoryDialog")?.transform.Find("Panel/Text")?.sceneObject.GetComponent<Text>()?.text != before);
            road.RunUntil(() => false, 40);
        }
    }

    /// <summary>
    /// Gives null when the window, its text object or the component is missing, so the comparison
    /// in the caller fails with a plain mismatch instead of an exception.
    /// </summary>
    private static string? MessageText(MainRoad road) => road.Find(Message)?.transform.Find("Panel/Text")?.sceneObject.GetComponent<Text>()?.text;

    private static void CloseMessage(MainRoad road) =>
        Assert.True(road.Tap(() => road.Child(Message, "Panel/Ok"), () => road.Find(Message) is null), "the message did not close");

    /// <summary>Whether the offline server's saved game lists the step as finished.</summary>
    private static bool Finished(MainRoad road, string step) =>
        road.Boot.SavedFiles().Any(file => file.Key.StartsWith("offlineGameState_", StringComparison.Ordinal) && Encoding.UTF8.GetString(file.Value).Contains('"' + step + '"', StringComparison.Ordinal));

    /// <summary>
    /// Runs the game in stretches of 10 and reads the save between them, 60 times at most, which
    /// makes a budget of 600. False means the step was not seen in time.
    /// </summary>
    private static bool RunUntilFinished(MainRoad road, string step)
    {
        for (var tries = 0; tries < 60; tries++)
        {
            // Checked before running, so a step that is already saved returns at once and the game
            // does not move on.
            if (Finished(road, step))
            {
                return true;
            }

            road.RunUntil(() => false, 10);
        }

        return false;
    }

    /// <summary>
    /// Tries slots 0 to 2 in order and returns the first highlighted one. Each is looked up below
    /// the info dialog first and, failing that, by its bare name anywhere in the scene.
    /// </summary>
    private static SceneObject? HighlightedSlot(MainRoad road) =>
        Enumerable.Range(0, 3).Select(i => road.Child("HeroInfoDialog", $"Panel/Slots/Slot{i}") ?? road.Find($"Slot{i}"))
            .FirstOrDefault(slot => slot?.transform.Find("EquipmentItemSlot/Highlight")?.sceneObject.activeInHierarchy == true);

    /// <summary>
    /// Many cards share one name and a lookup by name gives just one of them, so the scene's
    /// objects are scanned for an active card whose own Highlight shows.
    /// </summary>
    private static SceneObject? HighlightedCard(MainRoad road) =>
        road.Runtime.Scene.FindObjectsOfType<RectTransform>().Select(rect => rect.sceneObject)
            .FirstOrDefault(o => o.name == "MultipleSelectableHero" && o.activeInHierarchy && o.transform.Find("Highlight")?.sceneObject.activeInHierarchy == true);

    /// <summary>
    /// Works like HighlightedCard, but the name need only begin with the prefix, so cards with
    /// differing name endings are found too.
    /// </summary>
    private static SceneObject? HighlightedAbility(MainRoad road) =>
        road.Runtime.Scene.FindObjectsOfType<RectTransform>().Select(rect => rect.sceneObject)
            .FirstOrDefault(o => o.name.StartsWith("AbilityDeckItem", StringComparison.Ordinal) && o.activeInHierarchy && o.transform.Find("Highlight")?.sceneObject.activeInHierarchy == true);

    /// <summary>The first active object of that name below the root, or null.</summary>
    private static SceneObject? ActiveBelow(SceneObject? root, string name)
    {
        // Lets callers pass the result of a lookup straight in: a missing root counts as nothing
        // found, and a wait simply goes on.
        if (root is null)
        {
            return null;
        }

        // Searches depth first in child order and does not test the root itself. If the first
        // child holds a match deeper down and the second child is a match, the deeper one is
        // returned.
        for (var i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i).sceneObject;
            // Nothing below an inactive object can be active in the hierarchy, so the whole branch
            // is skipped.
            if (!child.activeInHierarchy)
            {
                continue;
            }

            if (child.name == name)
            {
                return child;
            }

            if (ActiveBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
