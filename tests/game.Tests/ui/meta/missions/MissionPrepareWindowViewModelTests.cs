/*
 * Checks the squad power and start command of the prepare window, and the home button highlight of
 * the fail dialog. Power is made predictable by an evaluator with fixed answers. The highlight
 * test stacks dialogs on the root and closes them again, since the highlight depends both on the
 * navigator's mark and on which dialog is last.
 */
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Missions;

public sealed class MissionPrepareWindowViewModelTests
{
    [Fact]
    public async Task The_squad_power_is_the_sum_cut_toward_zero_and_start_marks_the_window_starts_its_mission_and_closes()
    {
        using var world = await PrematchWorld.Start();
        var (mission, difficulty) = (world.Mission(1), world.Difficulties[1]);
        using var window = world.PrepareWindow(mission, difficulty, evaluator: new Fractional(world.World.Model.configRef.powerExpression.rawValue!));
        var closes = 0;
        using var closing = window.close.Subscribe(_ => closes++);

        Assert.Equal("41", Observed.Latest(window.squadPower));
        // The id the next hero will get, read before Give moves the counter on.
        var sorcerer = new HeroId(world.World.Meta.State.heroes!.addCounter + 1);
        world.World.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_sorcerer"), 1);
        world.World.OnMainThread(() =>
        {
            world.World.Model.heroDeck.EquipHero(sorcerer);
            return 0;
        });
        // Two heroes make 41.9 + 41.9 = 83.8, shown as 83. Cutting each power before adding would
        // give 82.
        Assert.Equal("83", Observed.Latest(window.squadPower));

        Assert.False(window.missionStarted);
        window.startNext.Execute();
        Assert.True(window.missionStarted);
        Assert.Equal([(mission, difficulty)], world.Started);
        Assert.Equal(1, closes);
    }

    [Fact]
    public async Task The_fail_dialogs_home_highlight_shows_only_while_it_is_the_last_dialog()
    {
        using var world = await PrematchWorld.Start();
        var root = world.World.Root;
        using var fail = world.World.OnMainThread(() => new MissionFailDialogViewModel(
            world.World.Model, world.World.Navigator, root, badge => new NotifyBadgeViewModel(badge), world.Mission(0), new MissionResultCallback()), 0);
        var shown = new List<bool>();
        using var watch = fail.isHighlighted.Subscribe(shown.Add);
        // Not awaited, because the dialog stays open while the test goes on.
        _ = MainThreadCall.Run(world.World.Runtime, () => root.ShowDialog(fail, true, CancellationToken.None));

        using (world.World.Navigator.HighlightElement(UIElementIdFactory.MissionFailDialogHomeButton()))
        {
            Assert.True(shown[^1]);
            using var above = new Trn.Ost.UI.Meta.HeroShopChanceInfoDialogViewModel(Trn.Ost.UI.Root.DialogsStack.common);
            _ = MainThreadCall.Run(world.World.Runtime, () => root.ShowDialog(above, false, CancellationToken.None));
            // The mark is still held here, so it is the dialog above that turns the highlight off;
            // closing that one brings it back.
            Assert.False(shown[^1]);
            Close(world, above);
            Assert.True(shown[^1]);
        }

        // The fail dialog is last again, but the mark was released at the end of the block.
        Assert.False(shown[^1]);
        Close(world, fail);
    }

    private static void Close(PrematchWorld world, Trn.Ost.UI.ICloseableViewModel dialog)
    {
        dialog.close.Execute();
        // Raised by the test itself after the close command; the two frames that follow let the
        // root take the dialog off before the next check.
        dialog.closed.OnNext(System.Reactive.Unit.Default);
        world.World.Step(2);
    }

    // Every stat evaluates to 1, the power of each hero to 41.9.
    private sealed class Fractional(string power) : IEvaluator
    {
        /// <summary>
        /// Recognises the power formula by its exact text and ignores the parameters, so every hero
        /// weighs the same.
        /// </summary>
        public float Eval(string expression, IReadOnlyDictionary<string, object> parameters) => expression == power ? 41.9f : 1f;
    }
}
