/*
 * Opens the win and prematch dialogs of a meta scope started offline and compares them with stored
 * pictures. A test prepares progress through the rules, builds the played mission and its drop by
 * hand, resolves the dialog's opener from the scope and calls it on the main thread. After a
 * direct change to the rules the model is told to notify before the dialog opens. The win tests
 * then also look into the view tree for parts that must be hidden or placed exactly.
 */
using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class MissionDialogScreensTests
{
    [WindowFact]
    public async Task A_win_without_tokens_shows_its_coins_first_in_the_rewards_row()
    {
        using var screen = await MetaScopeScreen.Start();
        var mission = screen.Model.missions.rules.GetListOfMissions()[0];
        var normal = screen.Model.missions.rules.GetListOfDifficulties()[0];
        // The player is left empty, with no hero deck, since this test looks only at the rewards
        // row.
        var played = new GameplayParameters { gameParameters = new GameParameters { mission = mission, missionDifficulty = normal, player = new() } };
        // Only the soft currency is dropped, 90 of it, so the row has no hard currency to show.
        var drop = new MissionResultApplying { commonDrop = new Dictionary<EntityRefId, long> { [screen.Model.configRef.currencySc!.id] = 90 }, equipments = [] };

        // The opener's result is discarded: waiting for it here would hold up the picture of the
        // open dialog.
        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowMissionWinDialog>()(played, drop, new MissionResultCallback(), CancellationToken.None));

        screen.Screen.AssertLooksLike("win_dialog_coins_only", frames: 20);
        // Names alone may repeat in the tree, so the parent's name is matched too; Single fails on
        // none as well as on two.
        var row = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name == "Currencies" && t.parent?.name == "Rewards");
        Assert.False(row.Find("Hc")!.sceneObject.activeSelf);
        // With Hc hidden, Sc must sit at x = 0, the start of the row, and leave no gap where Hc
        // would be.
        Assert.Equal(0f, ((RectTransform)row.Find("Sc")!).anchoredPosition.X);
    }

    [WindowFact]
    public async Task A_win_of_a_squad_already_at_its_top_level_promises_no_experience()
    {
        using var screen = await MetaScopeScreen.Start();
        var main = screen.Model.heroes.GetMainHeroId();
        // The largest int is given as experience so that the hero ends at the top level without
        // the test knowing the level table.
        screen.Rules.heroes.AddXp(main, int.MaxValue);
        screen.OnMainThread(screen.Model.NotifyChanged);
        var mission = screen.Model.missions.rules.GetListOfMissions()[0];
        // The level is read after the experience was added, so the deck describes a hero who
        // entered the mission already at the top.
        var played = new GameplayParameters
        {
            gameParameters = new GameParameters
            {
                mission = mission, missionDifficulty = screen.Model.missions.rules.GetListOfDifficulties()[0],
                player = new() { heroDeck = [new HeroParameters { level = screen.Model.heroes.GetLevel(main) }] },
            },
        };
        var drop = new MissionResultApplying { commonDrop = new Dictionary<EntityRefId, long> { [screen.Model.configRef.currencySc!.id] = 90 }, equipments = [] };

        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowMissionWinDialog>()(played, drop, new MissionResultCallback(), CancellationToken.None));

        screen.Screen.AssertLooksLike("win_dialog_squad_at_top_level", frames: 20);
        // The panel is told apart from others of the same name by its Squad child; its Xp part
        // must be switched off itself, not merely lie under a hidden parent.
        var panel = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name == "Panel" && t.Find("Squad") is not null);
        Assert.False(panel.Find("Xp")!.sceneObject.activeSelf);
    }

    [WindowFact]
    public async Task A_late_missions_drops_show_at_the_best_category_that_can_drop()
    {
        using var screen = await MetaScopeScreen.Start();
        var missions = screen.Model.missions.rules.GetListOfMissions();
        // The list is zero-based, so missions[8], opened below, is the ninth entry, the one after
        // number 8.
        screen.Rules.missions.Cheat_CompleteMissionToNumber(8);
        screen.OnMainThread(screen.Model.NotifyChanged);

        screen.OnMainThread(() => screen.Scope.Resolve<ShowMissionPrematchDialog>()(missions[8], CancellationToken.None));

        screen.Screen.AssertLooksLike("prematch_late_mission", frames: 20);
    }

    [WindowFact]
    public async Task The_last_missions_win_shows_the_squads_level_gains_and_its_drops_and_offers_no_next_mission()
    {
        using var screen = await MetaScopeScreen.Start();
        var rules = screen.Rules;
        var missions = screen.Model.missions.rules.GetListOfMissions();
        var last = missions[^1];
        rules.missions.Cheat_CompleteMissionToNumber(missions.Count);
        // Heroes are given before any is equipped, and the squad is then read back from the deck,
        // so it holds what is really equipped.
        foreach (var kind in new[] { "ranger", "sorcerer" })
        {
            rules.inventory.Give(new EntityRefId("HeroRef_" + kind), 1);
        }

        rules.heroDeck.EquipHero(new HeroId(1));
        rules.heroDeck.EquipHero(new HeroId(2));
        var squad = rules.heroDeck.GetEquippedHeroes().ToList();
        // ToList matters here: it reads the levels now, before the experience is added. A lazy
        // query would run later and report the new levels, and the dialog would have no gain to
        // show.
        var before = squad.Select(hero => new HeroParameters { level = screen.Model.heroes.GetLevel(hero) }).ToList();
        foreach (var hero in squad)
        {
            rules.heroes.AddXp(hero, last.missionXp);
        }

        var reference = screen.Scope.Resolve<IReference>();
        // The only category chance is the rare one, so the draw has a single possible outcome and
        // the picture stays the same on every run.
        var ring = rules.equipment.Give(new EquipmentDrop
        {
            equipment = reference.Get<EquipmentRef>(new EntityRefId("EquipmentRef_ring")),
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = reference.Get<EquipmentCategoryRef>(new EntityRefId("EquipmentCategoryRef_rare")), value = 1 }],
        });
        screen.OnMainThread(screen.Model.NotifyChanged);
        // The deck carries the levels from before the win, while the model already holds the new
        // ones; the difference between them is the gain the dialog shows.
        var played = new GameplayParameters
        {
            gameParameters = new GameParameters { mission = last, missionDifficulty = screen.Model.missions.rules.GetListOfDifficulties()[0], player = new() { heroDeck = before } },
        };
        // Amounts come from the mission's own scCount and tokenCount, so the drop follows the
        // design data instead of fixed numbers.
        var drop = new MissionResultApplying
        {
            commonDrop = new Dictionary<EntityRefId, long> { [screen.Model.configRef.currencySc!.id] = last.scCount, [screen.Model.configRef.currencyHc!.id] = last.tokenCount },
            equipments = [ring],
        };

        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowMissionWinDialog>()(played, drop, new MissionResultCallback(), CancellationToken.None));

        screen.Screen.AssertLooksLike("win_dialog_last_mission", frames: 30);
        // Passing true includes inactive nodes; without it a hidden Next button would not be found
        // and Single would throw before the check.
        var next = screen.RootTransform.GetComponentsInChildren<Transform>(true).Single(t => t.name == "Next" && t.parent?.name == "Buttons");
        Assert.False(next.sceneObject.activeInHierarchy);
    }
}
