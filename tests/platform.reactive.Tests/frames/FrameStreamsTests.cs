/*
 * Checks the phase in which each frame stream ticks by letting a behaviour and four subscriptions
 * write to one shared journal and comparing it after two steps. Stream ticks follow the
 * behaviour's callback of the same phase.
 */
using Platform.Engine;
using Platform.Reactive;

namespace Platform.Reactive.Tests.Frames;

public class FrameStreamsTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, since both callbacks use it without a null check.
        /// </summary>
        public List<string>? Journal;
        protected override void Update() => Journal!.Add("update");
        protected override void LateUpdate() => Journal!.Add("late");
    }

    [Fact]
    public void Each_stream_ticks_once_per_step_in_its_phase()
    {
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        var journal = new List<string>();
        new SceneObject(runtime, "m").AddComponent<Marker>().Journal = journal;
        using var a = runtime.EveryUpdate().Subscribe(f => journal.Add($"every {f}"));
        using var b = runtime.EveryLateUpdate().Subscribe(f => journal.Add($"everyLate {f}"));
        using var c = runtime.EveryEndOfFrame().Subscribe(f => journal.Add($"end {f}"));
        // Ticks in the first step and completes at once, so the second step has no entry from it.
        using var d = runtime.NextFrame().Subscribe(f => journal.Add($"next {f}"), () => journal.Add("next done"));

        runtime.Step(0.1f);
        runtime.Step(0.1f);

        Assert.Equal(
            ["update", "every 1", "next 1", "next done", "late", "everyLate 1", "end 1",
             "update", "every 2", "late", "everyLate 2", "end 2"],
            journal);
    }
}
