/*
 * Plays the hero pages in a real window. Three tests boot the whole game through GameWindow and
 * check both what is shown and, where something is bought or equipped, the saved state; the squad
 * test opens its window on a meta scope instead. The long saved-player test chains three sessions,
 * handing the data folder's files from one to the next, with Prepared adding heroes and a sword
 * through the game's rules in between. Hero ids follow the order in which heroes are given, so the
 * ids in the tests depend on those lists.
 */
using Game.Tests.Rules;
using Game.Tests.Ui.Meta;
using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class HeroPagesWindowTests
{
    [WindowFact]
    public void A_new_players_heroes_tab_shows_the_main_hero_whose_info_shows_empty_slots()
    {
        using var game = GameWindow.NewPlayer();
        game.SkipStories();

        game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/MainPanel"));
        // Opening the tab can bring up a story of its own, which would cover the page in the
        // picture.
        game.SkipStories();
        game.AssertLooksLike("heroes_page_new_player");
        game.Tap("HeroesPage/MainPanel/Tap", () => game.IsShown("HeroInfoDialog/Panel"));
        game.AssertLooksLike("hero_info_new_player");

        // Nothing fits the empty slot: its info dialog shows no item.
        game.Tap("Slot0/EquipmentItemSlot/Border", () => game.IsShown("EquipmentInfoDialog/Panel"));
        // The slot opened the info dialog directly, without the list that a slot with fitting
        // items opens in the next test.
        Assert.False(game.IsShown("EquipmentListDialog/Panel"));
        game.AssertLooksLike("equipment_info_empty");
        game.Tap("EquipmentInfoDialog/Panel/Close", () => !game.IsShown("EquipmentInfoDialog/Panel"));
        game.Tap("HeroInfoDialog/Panel/Close", () => !game.IsShown("HeroInfoDialog/Panel"));
    }

    [WindowFact]
    public void A_saved_player_equips_levels_up_and_ranks_up_heroes_and_a_restart_keeps_it_all()
    {
        Dictionary<string, byte[]> saved;
        // The block disposes the first game before the second one starts; only the files in
        // "saved" carry over.
        using (var first = GameWindow.NewPlayer())
        {
            first.SkipStories();
            // The welcome story's reward is saved before the data folder is kept.
            Assert.True(first.RunUntilSaved(state => Soft(state) > 200));
            saved = first.SavedData();
        }

        // Ids as Prepared hands them out: the dummies get 1 and 2, the knight 3 and the ranger 4.
        var (dummy, otherDummy, ranger) = (new HeroId(1), new HeroId(2), new HeroId(4));
        using (var game = GameWindow.Continue(Prepared(saved)))
        {
            game.SkipStories();
            game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/Grid/Viewport/Content/Card(Clone)"));
            game.SkipStories();
            game.AssertLooksLike("heroes_page_saved_player");

            // The main hero's weapon slot lists the sword, which it equips.
            game.Tap("HeroesPage/MainPanel/Tap", () => game.IsShown("HeroInfoDialog/Panel"));
            game.Tap("Slot0/EquipmentItemSlot/Border", () => game.IsShown("EquipmentListDialog/Panel"));
            // The condition reads the saved file, so the tap counts once the equipping has been
            // written, not merely shown. Single holds because the sword is the one piece of
            // equipment.
            game.Tap("EquippableItem/Equip", () => game.SavedState().equipments!.equipmentCollection!.Values.Single().equippedTo == HeroId.Main);
            game.Tap("EquipmentListDialog/Panel/Close", () => !game.IsShown("EquipmentListDialog/Panel"));

            // Power-up: a dummy picked and paid for.
            var before = game.SavedState();
            // The state read just above is the baseline for the experience and coin checks after
            // the level-up.
            game.Tap("HeroInfoDialog/Panel/PowerUp", () => game.IsShown("HeroPowerUpDialog/Body"));
            game.Tap(game.FindAll("HeroPowerUpDialog/Body/Grid/Viewport/Content/MultipleSelectableHero/Tap")[1], () => game.IsShown("MultipleSelectableHero/Picked"));
            // Done when hero 1 is gone from the saved game: the given-up hero is consumed.
            game.Tap("Body/LevelUp/Price/PriceButton/Face", () => !game.SavedState().heroes!.heroCollection!.ContainsKey(dummy));
            var after = game.SavedState();
            // Only the direction is checked, more experience and fewer coins, so a change in the
            // balance of prices does not break the test.
            Assert.True(after.heroes!.heroCollection![HeroId.Main].xp > before.heroes!.heroCollection![HeroId.Main].xp);
            Assert.True(Soft(after) < Soft(before));
            // The row closes up where the given-up hero stood; the help opens over the dialog, dimming it.
            game.AssertLooksLike("hero_power_up_after_level_up");
            game.Tap("HeroPowerUpDialog/Body/Info", () => game.IsShown("LevelUpInfoDialog/Panel"));
            game.AssertLooksLike("level_up_info");
            game.Tap("LevelUpInfoDialog/Panel/Close", () => !game.IsShown("LevelUpInfoDialog/Panel"));
            game.Tap("HeroPowerUpDialog/Body/Close", () => !game.IsShown("HeroPowerUpDialog/Body"));
            game.Tap("HeroInfoDialog/Panel/Close", () => !game.IsShown("HeroInfoDialog/Panel"));

            // The ranger at its rank's maximum level ranks up by giving up the other dummy; the fanfare follows.
            game.Tap(game.FindAll("HeroesPage/Grid/Viewport/Content/Card(Clone)/Tap")[0], () => game.IsShown("HeroInfoDialog/Panel"));
            // The same button as for the main hero, but a hero at its rank's maximum level gets
            // the rank-up body instead of the level-up one.
            game.Tap("HeroInfoDialog/Panel/PowerUp", () => game.IsShown("HeroPowerUpDialog/Body/RankUp"));
            game.AssertLooksLike("hero_power_up_rank_up");
            // The tap has taken when the picked hero's card appears in the rank-up slot.
            game.Tap("HeroPowerUpDialog/Body/Grid/Viewport/Content/MultipleSelectableHero/Tap", () => game.IsShown("RankUpSlot/Card/Hero"));
            game.Tap("HeroPowerUpDialog/Body/RankUp/Button", () => game.IsShown("HeroRankUpFanfare/Panel"));
            // The fanfare gets 150 frames to play before the picture, against the usual 30.
            game.AssertLooksLike("hero_rank_up_fanfare", frames: 150);
            // The tap above waited for the fanfare alone, so the saved game is polled here for the
            // new rank and the given-up dummy.
            Assert.True(game.RunUntilSaved(state => state.heroes!.heroCollection![ranger].rank == 2 && !state.heroes.heroCollection.ContainsKey(otherDummy)));

            // Closed, the fanfare leaves the power-up dialog in level-up mode.
            game.Tap("HeroRankUpFanfare/Panel/Close", () => !game.IsShown("HeroRankUpFanfare/Panel"));
            // The dialog may change its mode some frames after the fanfare closes, so this waits
            // up to 120 frames.
            Assert.True(game.Boot.Window.RunUntil(() => game.IsShown("HeroPowerUpDialog/Body/LevelUp"), maxFrames: 120));
            Assert.False(game.IsShown("HeroPowerUpDialog/Body/RankUp"));
            saved = game.SavedData();
        }

        // A third start over the second session's files, unedited, so whatever it holds came from
        // the game's own saving.
        using var restarted = GameWindow.Continue(saved);
        var kept = restarted.SavedState();
        Assert.Equal(HeroId.Main, kept.equipments!.equipmentCollection!.Values.Single().equippedTo);
        Assert.Equal(2, kept.heroes!.heroCollection![ranger].rank);
        Assert.DoesNotContain(dummy, kept.heroes.heroCollection.Keys);
        Assert.DoesNotContain(otherDummy, kept.heroes.heroCollection.Keys);
    }

    /// <summary>
    /// Throws if the saved game has no entry for the soft currency.
    /// </summary>
    private static long Soft(GameState state) => state.persistent![new EntityRefId("CurrencyRef_soft")].count;

    /// <summary>
    /// The saved game with two dummies, a second knight, a ranger at the maximum level of its rank and a sword, given
    /// by the game's own rules; the data folder's other files stay as they were.
    /// </summary>
    internal static Dictionary<string, byte[]> Prepared(Dictionary<string, byte[]> saved) => SavedGame.Edit(saved, static (rules, reference) =>
    {
        // The order decides the ids: two dummies (1, 2), the knight (3), the ranger (4). A hero
        // added earlier in the list would shift those used below and in the test.
        foreach (var (item, count) in new[] { ("HeroRef_dummy", 2), ("HeroRef_knight", 1), ("HeroRef_ranger", 1) })
        {
            rules.inventory.Give(new EntityRefId(item), count);
        }

        // Common is the one category offered, which keeps the drop from varying between runs.
        rules.equipment.Give(new EquipmentDrop
        {
            equipment = reference.Get<EquipmentRef>(new EntityRefId("EquipmentRef_sword")),
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = reference.Get<EquipmentCategoryRef>(new EntityRefId("EquipmentCategoryRef_common")), value = 1 }],
        });

        // Far more experience than a level needs, so the ranger, id 4, ends at its rank's maximum
        // level.
        rules.heroes.AddXp(new HeroId(4), 1_000_000);
    });

    /// <summary>
    /// With no hero besides the main hero the grid is hidden and the hint stands in its place, at its centre and inside
    /// it, on a window taller or wider than 16:9 as at 1280x720.
    /// </summary>
    [WindowFact]
    public void The_empty_heroes_hint_takes_the_hidden_grids_place_after_a_resize()
    {
        using var game = GameWindow.NewPlayer();
        game.SkipStories();
        game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/MainPanel"));
        game.SkipStories();
        // Reached through the panel's parent, because GameWindow.Find returns active objects and
        // the grid is hidden.
        var grid = game.Find("HeroesPage/MainPanel")!.transform.parent!.Find("Grid")!.GetComponent<RectTransform>()!;

        // 16:9 first, then a taller window (4:3) and a wider one (8:3).
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1280, 480) })
        {
            game.Boot.Window.Host.Resize(width, height);
            // Drawing ten frames lets the layout follow the new size before anything is measured.
            game.Boot.Window.Capture(10);
            Assert.False(grid.sceneObject.activeInHierarchy, "the empty grid shows");
            var (hint, place) = (WorldRect("HeroesPage/Hint"), grid.GetWorldRect());
            // The centres may differ by less than one unit on either axis, which allows for
            // rounding.
            Assert.True(Math.Abs(hint.center.X - place.center.X) < 1f && Math.Abs(hint.center.Y - place.center.Y) < 1f,
                $"hint centred at {hint.center}, the grid's place at {place.center} on {width}x{height}");
            // A shared centre is not enough: a hint larger than the grid's place would pass that
            // check, so its four edges must lie strictly inside.
            Assert.True(hint.xMin > place.xMin && hint.xMax < place.xMax && hint.yMin > place.yMin && hint.yMax < place.yMax,
                $"hint {hint} outside the grid's place {place} on {width}x{height}");
        }

        // The loop ended at 1280x480, so the size is set again for the 4:3 picture.
        game.Boot.Window.Host.Resize(1024, 768);
        game.AssertLooksLike("heroes_page_new_player_4x3");

        // Looks the object up at each call, so the rectangle is the one for the current window
        // size.
        Rect WorldRect(string path) => game.Find(path)!.GetComponent<RectTransform>()!.GetWorldRect();
    }

    [WindowFact]
    public async Task The_squad_window_through_its_opener_with_a_full_squad_dims_the_heroes_outside_and_its_best_hero_button_says_why_it_is_off()
    {
        using var screen = await MetaScopeScreen.Start();
        var rules = screen.Rules;
        // Ids follow this order: rangers 1 and 2, sorcerer 3, dummy 4, druid 5.
        foreach (var kind in new[] { "ranger", "ranger", "sorcerer", "dummy", "druid" })
        {
            rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        }

        // The squad is the main hero, the first ranger and the sorcerer; the second ranger is of a member's kind.
        rules.heroDeck.EquipHero(new HeroId(1));
        // Together with the main hero this makes three members, a full squad.
        rules.heroDeck.EquipHero(new HeroId(3));
        screen.OnMainThread(() => screen.Scope.Resolve<ShowSquadWindow>()(CancellationToken.None));

        screen.Screen.AssertLooksLike("squad_window_full", frames: 30);

        using var pointer = new WindowPointer(screen.Screen.Window);
        var best = screen.RootTransform.GetComponentsInChildren<Button>().Single(button => button.sceneObject.name == "Best");
        // The button is disabled, so the tap is judged by its hint; a hint that is missing or
        // inactive does not count.
        Assert.True(pointer.Click(best.sceneObject, () => FindHint(screen) is { activeInHierarchy: true }),
            "a tap on the disabled best-hero button showed no hint");
        // Moves the pointer out of the way so that it does not affect the picture.
        pointer.Park();
        screen.Screen.AssertLooksLike("squad_window_full_hint", frames: 10);
        var window = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name.StartsWith("SquadWindow", StringComparison.Ordinal));
        // The hint may not cover any of the four named parts of the window.
        Assert.Empty(HintPlace.Covered(window, FindHint(screen)!, "Ribbon", "Close", "Best", "Start"));
    }

    /// <summary>
    /// Searches from the scene's root objects, so the hint is found wherever it is attached; null
    /// when there is none yet.
    /// </summary>
    private static SceneObject? FindHint(MetaScopeScreen screen) =>
        screen.Screen.Runtime.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Transform>()).FirstOrDefault(node => node.sceneObject.name == "TextHint")?.sceneObject;
}
