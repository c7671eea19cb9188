/*
 * Pins down when behaviours get their callbacks: on being added or activated, within a frame, on
 * destruction, after an exception, and on pause or focus changes. Most tests put
 * RecordingBehaviour objects in a TestRuntime, advance it with Step and look at the journal.
 * Behaviours may share one journal, which makes their relative order visible. AddComponent on an
 * active object wakes the behaviour before a shared journal can be assigned, so those first
 * entries stay in its own list.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Objects;

public class FrameOrderTests
{
    [Fact]
    public void Callbacks_follow_the_frame_order_and_objects_created_during_update_start_next_frame()
    {
        using var test = new TestRuntime();
        var journal = new List<string>();
        var first = new SceneObject("a").AddComponent<RecordingBehaviour>();
        first.Journal = journal;
        RecordingBehaviour? spawned = null;
        first.OnUpdate = () =>
        {
            if (spawned is null)
            {
                var obj = new SceneObject(test.Runtime, "b");
                // Switching the object off first holds back Awake and OnEnable until the shared
                // journal is in place; SetActive(true) then records both in the middle of a's
                // Update.
                obj.SetActive(false);
                spawned = obj.AddComponent<RecordingBehaviour>();
                spawned.Journal = journal;
                obj.SetActive(true);
            }
        };

        test.Step();
        Assert.Equal(["a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate"], journal);

        journal.Clear();
        test.Step();
        // Pending Start calls come before the frame's first Update, so b.Start precedes a.Update
        // although b was made later.
        Assert.Equal(["b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void A_frame_with_nothing_to_do_allocates_nothing()
    {
        using var test = new TestRuntime();
        // Warm-up frames keep one-time allocations out of the measurement.
        test.Step(10);

        // Work the run time started on other threads may still come back to the main thread's queue on a busy machine;
        // a frame that allocates does so in every run of frames, so one run of frames without allocation passes.
        var allocated = new List<long>();
        // Stops at the first run with 0 bytes, and after three runs at the latest.
        for (var run = 0; run < 3 && !allocated.Contains(0); run++)
        {
            // The counter covers the calling thread alone, so the difference is what the frames
            // allocated here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.Step(100);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Contains(0L, allocated);
    }

    [Fact]
    public void Awake_and_enable_run_when_added_to_an_active_object_and_wait_while_it_is_inactive()
    {
        using var test = new TestRuntime();
        var obj = new SceneObject("x");
        obj.SetActive(false);
        var behaviour = obj.AddComponent<RecordingBehaviour>();
        Assert.Empty(behaviour.Journal);

        obj.SetActive(true);
        Assert.Equal(["x.Awake", "x.OnEnable"], behaviour.Journal);

        // Toggling enabled adds only OnDisable and OnEnable; Awake is not repeated.
        behaviour.enabled = false;
        behaviour.enabled = true;
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable", "x.OnEnable"], behaviour.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_before_parents()
    {
        using var test = new TestRuntime();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        foreach (var obj in new[] { parent, child })
        {
            obj.AddComponent<RecordingBehaviour>().Journal = journal;
        }

        // This step takes Start out of the way, so the journal below holds only the frame in which
        // the destruction happens.
        test.Step();
        journal.Clear();
        var destroyer = parent.GetComponent<RecordingBehaviour>()!;
        destroyer.OnUpdate = () =>
        {
            // Destroy only queues the object: parent and child still get LateUpdate in this frame
            // and are taken down after it.
            EngineObject.Destroy(parent);
            Assert.False(parent.IsDestroyed);
        };

        test.Step();
        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
             "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"],
            journal);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(EngineObject.IsNull(child));
        Assert.Empty(test.Runtime.Scene.RootObjects);

        journal.Clear();
        test.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroying_a_transform_is_refused_at_once_and_the_frame_still_destroys_the_rest()
    {
        using var test = new TestRuntime();
        var doomed = new SceneObject("doomed");
        var kept = new SceneObject("kept");

        EngineObject.Destroy(doomed);
        // The exception comes from the call itself, not from the end of the frame, and the queued
        // destruction of doomed must survive it.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(kept.transform));
        test.Step();

        Assert.True(doomed.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void An_error_in_one_behaviour_is_reported_and_the_others_still_run()
    {
        using var test = new TestRuntime();
        var journal = new List<string>();
        var failing = new SceneObject("bad").AddComponent<RecordingBehaviour>();
        failing.Journal = journal;
        // bad was made first and updates first, so good's entries show that the frame went on
        // after the exception.
        failing.OnUpdate = () => throw new InvalidOperationException("boom");
        new SceneObject("good").AddComponent<RecordingBehaviour>().Journal = journal;

        test.Step();

        Assert.Contains("good.Update", journal);
        Assert.Contains("good.LateUpdate", journal);
        Assert.Contains("Exception: System.InvalidOperationException: boom", test.Log);
    }

    [Fact]
    public void Pause_and_focus_reach_behaviours_at_the_start_of_the_next_step()
    {
        using var test = new TestRuntime();
        var probe = new SceneObject("p").AddComponent<PauseProbe>();
        // Neither call reaches the probe directly; the next Step delivers both, pause before
        // focus.
        test.Runtime.Application.SetPause(true);
        test.Runtime.Application.SetFocus(false);
        Assert.Empty(probe.Seen);

        test.Step();

        Assert.Equal(["pause True", "focus False"], probe.Seen);
        Assert.True(test.Runtime.Application.isPaused);
    }

    private sealed class PauseProbe : Behaviour
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
    }
}
