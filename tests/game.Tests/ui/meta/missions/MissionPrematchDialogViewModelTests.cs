/*
 * Exercises the dialog shown before a mission: its difficulty tabs, rewards, start and prepare
 * commands, and faction icons. PrematchWorld supplies the model and records what the dialog asks
 * for, such as hints, started missions, prepare windows and opened templates. Prepare waits for an
 * answer the test sets through PrepareAnswer, and that answer decides whether the dialog closes.
 */
using System.Numerics;
using Trn.Game;
using Trn.Meta.Views;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class MissionPrematchDialogViewModelTests
{
    [Fact]
    public async Task A_locked_tab_says_so_and_while_selected_keeps_start_and_prepare_off_until_a_win_unlocks_it()
    {
        using var world = await PrematchWorld.Start();
        var mission = world.Mission(0);
        using var dialog = world.Prematch(mission);
        var hard = dialog.difficulties[1];

        Assert.True(dialog.startNext.CanExecute.Value);
        // Tapping a locked tab shows the hint and leaves the selection at 0.
        hard.select.Execute();
        Assert.Equal([world.World.Model.configRef.missionsConfig!.difficultyLockedLid!], world.Hints);
        Assert.Equal(0, dialog.difficulties.selectionIndex.Value);

        // Set directly, because the tab's own command refuses to select it while locked.
        dialog.difficulties.selectionIndex.Value = 1;
        Assert.False(dialog.startNext.CanExecute.Value);
        Assert.False(dialog.showSquad.CanExecute.Value);

        // A win at the first difficulty unlocks the second. The tab stays selected, so the
        // commands must turn on without a new selection.
        world.Win(mission, world.Difficulties[0]);
        Assert.True(dialog.startNext.CanExecute.Value);
        Assert.True(dialog.showSquad.CanExecute.Value);
        hard.select.Execute();
        // Still the one hint from the first tap, so the unlocked tab gave none.
        Assert.Single(world.Hints);
    }

    [Fact]
    public async Task Rewards_follow_the_selected_tab_and_start_runs_the_selected_difficulty_then_closes()
    {
        using var world = await PrematchWorld.Start();
        var mission = world.Mission(0);
        // Won first, since the second tab would otherwise be locked and could not be selected by
        // its command.
        world.Win(mission, world.Difficulties[0]);
        using var dialog = world.Prematch(mission);
        var counts = new List<long>();
        using var watch = ((ItemViewModel)dialog.scItem).count.Subscribe(counts.Add);
        var closes = 0;
        using var closing = dialog.close.Subscribe(_ => closes++);

        dialog.difficulties[1].select.Execute();

        var rules = world.World.Model.missions.rules;
        Assert.Equal(rules.GetScCount(mission, world.Difficulties[1]), counts[^1]);
        // The first value arrived on subscribing, for the first tab; a different last one shows
        // that the reward followed the selection.
        Assert.NotEqual(counts[0], counts[^1]);
        Assert.Equal(mission.tokenCount > 0, dialog.hcItem is not null);
        Assert.Equal(mission.equipmentDropProbabilities!.Count, dialog.equipments.Count);
        dialog.startNext.Execute();
        Assert.Equal([(mission, world.Difficulties[1])], world.Started);
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task Prepare_answering_false_keeps_the_dialog_true_closes_it_and_disposing_the_dialog_ends_the_window()
    {
        using var world = await PrematchWorld.Start();
        var dialog = world.Prematch(world.Mission(0));
        var closes = 0;
        using var closing = dialog.close.Subscribe(_ => closes++);

        // Tapped on the main thread, as in the game: the answer's continuation then runs in a frame.
        world.World.OnMainThread(dialog.showSquad.Execute, 0);
        world.World.OnMainThread(() => world.PrepareAnswer.TrySetResult(false), 10);
        Assert.Equal(0, closes);
        // The old source already holds false, so a fresh one must be in place before prepare is
        // tapped again.
        world.PrepareAnswer = new TaskCompletionSource<bool>();
        world.World.OnMainThread(dialog.showSquad.Execute, 0);
        world.World.OnMainThread(() => world.PrepareAnswer.TrySetResult(true), 3);
        // Steps until the close arrives, with 100 frames as the limit so that a missing close
        // fails the check below instead of looping forever.
        for (var frame = 0; frame < 100 && closes == 0; frame++)
        {
            world.World.Step();
        }

        Assert.Equal(1, closes);

        dialog.showSquad.Execute();
        // Taken before disposal from the latest prepare request; disposing the dialog must cancel
        // it.
        var token = world.Prepared[^1].token;
        dialog.Dispose();
        Assert.True(token.IsCancellationRequested);
        Assert.Equal(world.Difficulties[0], world.Prepared[0].difficulty);
    }

    [Fact]
    public async Task A_mission_without_tokens_has_no_hard_currency_and_the_elements_hint_opens_its_template()
    {
        using var world = await PrematchWorld.Start();
        var shipped = world.Mission(0);
        // Keeps the shipped id and title but has no tokens and an empty design, so there is no
        // hard currency item, no boss, and both icon names are empty.
        var mission = new MissionRef { id = shipped.id, title = shipped.title, scCount = 25, tokenCount = 0, design = new MissionDesign() };
        using var dialog = world.Prematch(mission);

        Assert.Null(dialog.hcItem);
        Assert.Equal((string.Empty, false, string.Empty), (dialog.mobsFactionImage, dialog.hasBoss, dialog.bossFactionImage));
        dialog.showElementsInfo.Execute();
        Assert.Equal([$"{Trn.Ost.UI.Root.DialogsStack.common} True {world.World.Model.configRef.elementsHintTemplate}"], world.Opened);
    }

    [Fact]
    public async Task The_mobs_icon_is_the_rarest_faction_first_met_on_a_tie_and_the_boss_icon_the_first_boss()
    {
        using var world = await PrematchWorld.Start();
        var (fire, water, nature) = (new FactionRef { icon = "fire" }, new FactionRef { icon = "water" }, new FactionRef { icon = "nature" });
        MobPosition Mob(FactionRef faction, bool boss = false) => new() { position = Vector3.Zero, mob = new MobRef { faction = faction, isBoss = boss } };
        // Fire occurs three times, water and nature once each. Water is met first, so it gives the
        // mobs icon, and it would also be rarest with bosses left out, 1 against fire's 2.
        // Nature's boss stands before fire's and gives the boss icon.
        var waves = new List<Wave>
        {
            new() { formations = [new Formation { positions = [Mob(fire), Mob(fire), Mob(water)] }] },
            new() { formations = [new Formation { positions = [Mob(nature, boss: true), Mob(fire, boss: true)] }] },
        };
        var shipped = world.Mission(0);
        using var dialog = world.Prematch(new MissionRef { id = shipped.id, scCount = 10, design = new MissionDesign { waves = waves } });

        Assert.Equal(("water", true, "nature"), (dialog.mobsFactionImage, dialog.hasBoss, dialog.bossFactionImage));
    }
}
