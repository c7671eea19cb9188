/*
 * Tests a single play, from Play to the outcome of its task, on the battle fixture and without
 * loaded scenes. The constructor takes the waves and the objective out of the mission, and the
 * tests end the battle themselves, by a flag on the view context or by disposal. StartPlay starts
 * the task and runs one frame; flags set afterwards take effect in the next frame.
 */
using Orn.Portable.Reference;
using Game.Tests.Fixtures;
using Game.Tests.Ui.Meta;
using Game.Tests.Ui.Root;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Ost.UI.Root;

namespace Game.Tests.Battle.Host;

public sealed class GameplayTests : IDisposable
{
    private readonly BattleFixture _battle;
    private readonly BattleServices _services;
    private readonly GameplayNavigator _navigator;
    private readonly GameplayLoop _loop;
    /// <summary>
    /// Not read-only, because the frame-rate test puts a gameplay with the shipped configuration in
    /// its place, on the same loop.
    /// </summary>
    private Gameplay _gameplay;

    public GameplayTests()
    {
        var design = new BattleDesign();
        // Done before the fixture and the services receive the design, since the loop is built
        // from it.
        design.Mission.design!.waves = [];
        design.Mission.objective = null;
        _battle = new BattleFixture(design: design);
        _services = new BattleServices(design);
        var dialog = new TestDialog(DialogsStack.gameplaySettings);
        // Both dialog factories give the same dialog; the third throws, so a test that reaches it
        // by mistake fails.
        _navigator = new GameplayNavigator(_services, new TimeManipulator(_battle.MakeClock()), () => dialog, () => dialog, () => throw new NotImplementedException());
        _loop = _battle.StartLoop();
        _gameplay = new Gameplay(_loop, _services, _navigator, _services.Config);
    }

    /// <summary>
    /// Returns the task without awaiting it, so that a test can act on the battle while the play is
    /// pending.
    /// </summary>
    private Task<GameplayResult> StartPlay()
    {
        Task<GameplayResult>? play = null;
        _battle.Runtime.Dispatch(() => play = _gameplay.Play());
        _battle.Frame();
        return play!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Exit_and_restart_end_the_play_with_their_results(bool restarted)
    {
        var play = StartPlay();
        Assert.False(play.IsCompleted);

        // A restart leaves the battle too.
        _battle.Contexts.view.isRestarted = restarted;
        _battle.Contexts.view.isEscaped = true;
        _battle.Frame();

        Assert.True(play.IsCompleted);
        var result = await play;
        Assert.Equal((restarted, true, false), (result.restarted, result.escaped, result.win));
    }

    [Fact]
    public async Task A_back_press_during_the_battle_opens_the_settings_and_after_it_reaches_nothing()
    {
        var play = StartPlay();

        _services.PressBack();
        var dialog = Assert.Single(_services.Dialogs);
        Assert.Equal(DialogsStack.gameplaySettings, dialog.dialogsStack);
        _battle.Contexts.view.isEscaped = true;
        _battle.Frame();
        await play;

        // With no handler left, a later back press can't open the settings of a finished battle.
        Assert.Equal(0, _services.BackHandlers);
    }

    // The device's rate is 60, or 30 with the low-frame-rate switch; -1 leaves it to the platform.
    [Theory]
    [InlineData(60, null, 60, 60)]
    [InlineData(30, null, 30, 30)]
    [InlineData(-1, null, 60, -1)]
    [InlineData(60, 30, 60, 30)]
    [InlineData(30, 60, 30, 60)]
    public async Task With_the_shipped_content_a_battle_runs_at_the_device_rate_and_a_switch_flipped_during_it_holds(
        int before, int? flipped, int playing, int after)
    {
        // The shipped cap leaves 30 and 60 as they are; -1 plays at 60 and is put back afterwards.
        var config = ShippedDesign.Load().GetAll<GameConfigRef>().Single().gameplayConfig!;
        _gameplay = new Gameplay(_loop, _services, _navigator, config);
        var application = _battle.Runtime.Application;
        application.targetFrameRate = before;

        var play = StartPlay();
        Assert.Equal(playing, application.targetFrameRate);
        // A rate changed during the play has to survive its end: 60 flipped to 30 stays 30. The
        // old rate may return only if the one set for the battle is still in force.
        if (flipped is { } rate)
        {
            application.targetFrameRate = rate;
        }

        _battle.Contexts.view.isEscaped = true;
        _battle.Frame();
        await play;

        Assert.Equal(after, application.targetFrameRate);
    }

    [Fact]
    public async Task Disposing_cancels_a_waiting_play()
    {
        var play = StartPlay();

        _gameplay.Dispose();
        _battle.Frame();

        // Subclasses are accepted too, because awaiting a cancelled task commonly throws
        // TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => play);
    }

    public void Dispose() => _battle.Dispose();
}
