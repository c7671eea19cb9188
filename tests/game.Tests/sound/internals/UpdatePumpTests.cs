/*
 * Pins the frame timing of the sound internals: when handler changes on the update event take
 * effect, how fades and schedules count time, and what cancelling a schedule does. Each test opens
 * its own SoundScene and moves time on only through Step or Wait, so the assertions between those
 * calls see a known frame.
 */
using Orn.SoundManager.Internals;

namespace Game.Tests.Sound.Internals;

[Collection(SoundCollection.Name)]
public class UpdatePumpTests
{
    [Fact]
    public void Handlers_added_or_removed_during_a_pass_take_effect_in_the_next_pass()
    {
        using var scene = new SoundScene();
        var calls = new List<string>();
        var events = UpdatePump.Instance.updateEvent;
        Action? late = null;
        Action? self = null;
        late = () => calls.Add("late");
        self = () =>
        {
            calls.Add("self");
            // Both changes are made inside the running pass, so the first Step records only self;
            // the second runs late alone, which gives self, late.
            events.RemoveHandler(self!);
            events.AddHandler(late);
        };
        events.AddHandler(self);

        scene.Step();
        Assert.Equal(["self"], calls);
        scene.Step();
        Assert.Equal(["self", "late"], calls);
    }

    [Fact]
    public void Real_game_time_stands_still_while_the_application_is_paused()
    {
        using var scene = new SoundScene();
        var fade = new FadeValue(0f);
        scene.Step();
        fade.Fade(1f, 1f);
        scene.Wait(0.5f);

        scene.Runtime.Application.SetPause(true);
        scene.Wait(10f);
        scene.Runtime.Application.SetPause(false);
        // Half of the 1 s fade from 0 to 1 has counted; had the 10 paused seconds counted too, the
        // value would already be 1.
        Assert.InRange(fade.value, 0.45f, 0.56f);
        scene.Wait(0.52f);

        Assert.Equal(1f, fade.value);
    }

    [Fact]
    public void A_schedule_of_no_time_runs_at_once_and_a_fade_of_no_time_ends_at_the_next_frame()
    {
        using var scene = new SoundScene();
        var ran = 0;
        new ScheduledAction().Schedule(0f, _ => ran++, null);
        var fade = new FadeValue(0.3f);
        fade.Fade(0.9f, 0f);

        // The action has run inside Schedule, before any frame, while the fade keeps its start
        // value 0.3 until the next Step.
        Assert.Equal((1, 0.3f), (ran, fade.value));
        scene.Step();
        Assert.Equal(0.9f, fade.value);
    }

    [Fact]
    public void A_cancelled_schedule_never_runs()
    {
        using var scene = new SoundScene();
        var ran = false;
        var action = new ScheduledAction();
        action.Schedule(0.1f, _ => ran = true, null);
        action.Cancel();

        scene.Wait(0.3f);

        Assert.False(ran);
    }
}
