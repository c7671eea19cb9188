/*
 * Tests the legacy Animation component, which plays clips by name without a controller. Build
 * makes an object with a one-second clip and a Bouncer that counts the clip's event; the tests
 * then start playback, step frames and compare time, scale and count. The alias is needed because
 * inside this namespace the plain name Animation means the namespace and not the component.
 */
using Platform.Engine;
using LegacyAnimation = Platform.Engine.Animation;

namespace Platform.Engine.Tests.Animation;

public class AnimationTests
{
    public sealed class Bouncer : Behaviour
    {
        public int Bounces;

        [AnimationEventTarget]
        public void Bounced() => Bounces++;
    }

    [Fact]
    public void A_clip_plays_by_name_moves_its_curve_fires_its_events_and_once_played_stops_and_rewinds()
    {
        using var test = new TestRuntime();
        var (animation, bouncer) = Build(test);
        Assert.False(animation.Play("missing"));

        Assert.True(animation.Play("bounce"));
        // 15 frames are 0.25 s, a quarter of the clip, so the scale has reached 2.5 of 10.
        test.Step(15);
        Assert.Equal(0.25f, animation["bounce"]!.normalizedTime, 3);
        Assert.Equal(2.5f, animation.transform.localScale.X, 2);
        // Brings the total to 61 frames, just past the end. The time goes back to 0 while the
        // scale stays at its last value of 10, so rewinding does not write the first pose.
        test.Step(46);

        Assert.False(animation.isPlaying);
        Assert.Equal(0f, animation["bounce"]!.time);
        Assert.Equal(10f, animation.transform.localScale.X);
        Assert.Equal(1, bouncer.Bounces);
    }

    [Fact]
    public void A_looping_clip_fires_its_event_every_pass_and_playing_it_again_does_not_rewind()
    {
        using var test = new TestRuntime();
        var (animation, bouncer) = Build(test);
        // Set on the playing state, this takes the place of the clip's own Once.
        animation["bounce"]!.wrapMode = WrapMode.Loop;
        animation.Play("bounce");
        test.Step(100);
        // Must leave the time alone. The 150 frames in all make 2.5 s and pass the event at 0.9 s
        // and 1.9 s; a rewind here would leave only 50 frames, too few to reach it a second time.
        animation.Play("bounce");
        test.Step(50);

        Assert.Equal(2, bouncer.Bounces);
        Assert.True(animation.IsPlaying("bounce"));
        // Like the animator's, a loop's normalised time counts its passes.
        Assert.Equal(2.5f, animation["bounce"]!.normalizedTime, 2);
    }

    [Fact]
    public void Sample_writes_the_pose_at_the_set_time_and_the_default_clip_plays_automatically()
    {
        using var test = new TestRuntime();
        var (animation, _) = Build(test);
        animation.Play("bounce");
        animation["bounce"]!.normalizedTime = 0.5f;
        // Writes the pose at once, with no frame stepped: half of the clip gives a scale of 5.
        animation.Sample();
        Assert.Equal(5f, animation.transform.localScale.X, 3);

        var auto = new SceneObject(test.Runtime, "auto").AddComponent<LegacyAnimation>();
        // Assigning the default clip also enters it in the component's list, hence the count of 1.
        // Automatic playing is left at its default, so one step is enough to start it.
        auto.clip = animation.GetClip("bounce");
        test.Step();
        Assert.True(auto.isPlaying);
        Assert.Equal(1, auto.GetClipCount());
    }

    [Fact]
    public void A_clone_has_the_same_clips_stopped()
    {
        using var test = new TestRuntime();
        var (animation, _) = Build(test);
        animation.Play("bounce");
        test.Step(10);

        // Cloned in the middle of playback. The original goes on to 15 frames, while the clone has
        // the clip but neither its time nor its playing state.
        var clone = EngineObject.Instantiate(animation);
        test.Step(5);

        Assert.False(clone.isPlaying);
        Assert.Equal(0f, clone["bounce"]!.time);
        Assert.Equal(15f / 60f, animation["bounce"]!.time, 3);
    }

    /// <summary>A legacy animation holding one-second clip "bounce" (scale x from 0 to 10) with an event at 0.9 s.</summary>
    private static (LegacyAnimation Animation, Bouncer Bouncer) Build(TestRuntime test)
    {
        var clip = new AnimationClip { name = "bounce", wrapMode = WrapMode.Once };
        clip.SetCurve("", "Transform", "localScale.x", AnimationCurve.Linear(0, 0, 1, 10));
        clip.AddEvent(new AnimationEvent { time = 0.9f, functionName = "Bounced" });
        var owner = new SceneObject(test.Runtime, "Button");
        var bouncer = owner.AddComponent<Bouncer>();
        var animation = owner.AddComponent<LegacyAnimation>();
        // Turned off before the first step so that playback begins only where a test calls Play.
        animation.playAutomatically = false;
        animation.AddClip(clip, "bounce");
        return (animation, bouncer);
    }
}
