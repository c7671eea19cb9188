/*
 * Drives the time views through real button clicks over a battle fixture with a running loop. The
 * constructor puts one TimeManipulator into the view contexts, so the views and the tests act on
 * the same freeze state and scale. Make builds a view beside its button and activates it; the
 * tests then click, step battle frames or call Draw, and compare the game's frame counter, the
 * shown content and the runtime's scale.
 */
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class TimeViewsTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly TimeManipulator _time;

    public TimeViewsTests()
    {
        // The loop is started before its clock is read, because Clock is nullable and the
        // manipulator is built on it.
        _battle.StartLoop();
        _time = new TimeManipulator(_battle.Clock!);
        _battle.Contexts.view.timeManipulator = _time;
    }

    public void Dispose() => _battle.Dispose();

    private (T view, Button button) Make<T>(Action<T, Button> wire) where T : View, new()
    {
        var sceneObject = SceneObject.CreateUI(_battle.Runtime, typeof(T).Name);
        var button = sceneObject.AddComponent<Button>();
        var view = sceneObject.AddComponent<T>();
        view.contexts = _battle.Contexts;
        // Contexts and wired fields are in place before Activate, so the view already has its
        // button and settings when it activates.
        wire(view, button);
        view.Activate();
        return (view, button);
    }

    [Fact]
    public void A_next_frame_click_of_five_advances_five_fixed_steps_while_frozen_and_the_debug_view_shows_the_frame()
    {
        var (_, button) = Make<TimeNextFrameView>((view, b) => (view._button, view._frames) = (b, 5));
        var debug = SceneObject.CreateUI(_battle.Runtime, "frame").AddComponent<TimeDebugView>();
        debug._frameText = debug.sceneObject.AddComponent<Text>();
        debug.contexts = _battle.Contexts;
        _battle.Frame();
        using var freeze = _time.FreezeTime();
        // One frame passes under the freeze before the counter is read, so the five steps are
        // measured from a frozen state.
        _battle.Frame();
        var frozenAt = _battle.Game.time.frame;

        button.onClick.Invoke();
        // The total is compared after two frames, so neither may add a step beyond the five that
        // were clicked: from frame N the counter must stand at N + 5.
        _battle.Frame();
        _battle.Frame();
        debug.Draw();

        Assert.Equal(frozenAt + 5, _battle.Game.time.frame);
        Assert.Equal((frozenAt + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), debug._frameText.text);
    }

    [Fact]
    public void The_pause_toggle_shows_its_pause_content_exactly_between_two_clicks_and_the_scale_button_sets_the_scale()
    {
        var playing = new SceneObject("playing");
        var paused = new SceneObject("paused");
        var (toggle, pause) = Make<TimeTogglePauseView>((view, b) => (view._pauseButton, view._contentPlaying, view._contentPaused) = (b, playing, paused));
        var (_, scale) = Make<TimeScaleView>((view, b) => (view._button, view._timeScale) = (b, 2f));

        toggle.Draw();
        Assert.Equal((true, false, 1f), (playing.activeSelf, paused.activeSelf, _battle.Runtime.Time.timeScale));
        pause.onClick.Invoke();
        // The scale is set to 2 during the pause, so the runtime stays at 0 now and goes to 2, not
        // back to 1, after the second pause click.
        scale.onClick.Invoke();
        toggle.Draw();
        Assert.Equal((false, true, 0f), (playing.activeSelf, paused.activeSelf, _battle.Runtime.Time.timeScale));
        pause.onClick.Invoke();
        toggle.Draw();

        Assert.Equal((true, false, 2f), (playing.activeSelf, paused.activeSelf, _battle.Runtime.Time.timeScale));
    }
}
