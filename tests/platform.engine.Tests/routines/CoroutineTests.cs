/*
 * Checks when coroutines resume within a frame and how they end. The routines and the host's
 * Update write to one shared list, Heard, so its order shows how routine steps fall between frame
 * callbacks. Frames advance only when a test calls Step, which makes the frame numbers
 * predictable. The remaining tests look at the routine and its task after stopping or finishing.
 */
using System.Collections;

namespace Platform.Engine.Tests.Routines;

public class CoroutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Heard = new();

        protected override void Update() => Heard.Add($"update {Runtime.Time.frameCount}");
    }

    /// <summary>
    /// Steps one frame and then clears the list, so the tests start with a host that is already
    /// updating and an empty log.
    /// </summary>
    private static Host Make(TestRuntime test)
    {
        var host = new SceneObject("host").AddComponent<Host>();
        test.Step();
        host.Heard.Clear();
        return host;
    }

    /// <summary>
    /// Goes through a plain frame wait, an end-of-frame wait and a nested routine, logging after
    /// each so that a late or early resume shows up in the list.
    /// </summary>
    private static IEnumerator Steps(Host host)
    {
        host.Heard.Add("first");
        yield return null;
        host.Heard.Add($"after frame {host.Runtime.Time.frameCount}");
        yield return new WaitForEndOfFrame();
        host.Heard.Add("end of frame");
        yield return Nested(host);
        host.Heard.Add("done");
    }

    private static IEnumerator Nested(Host host)
    {
        host.Heard.Add("nested");
        yield return new WaitForSeconds(0.05f);
        host.Heard.Add($"waited {host.Runtime.Time.frameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_after_the_frames_callbacks_at_the_ends_of_frames_and_after_times()
    {
        using var test = new TestRuntime();
        var host = Make(test);
        var start = test.Runtime.Time.frameCount;

        var routine = host.StartCoroutine(Steps(host));
        // StartCoroutine itself runs the routine up to its first yield, before any frame is
        // stepped.
        Assert.Equal(["first"], host.Heard);
        test.Step(5);

        // In frame start + 1 Update comes before the resumed routine, and the nested routine
        // begins at the end of that same frame. Its 0.05 second wait ends in frame start + 4,
        // where the outer routine continues at once with "done".
        Assert.Equal(
            ["first", $"update {start + 1}", $"after frame {start + 1}", "end of frame", "nested",
             $"update {start + 2}", $"update {start + 3}", $"update {start + 4}", $"waited {start + 4}", "done", $"update {start + 5}"],
            host.Heard);
        Assert.True(routine.IsDone);
        Assert.True(routine.Completed);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("token")]
    public void A_routine_stops_with_its_object_or_when_told_and_its_task_is_cancelled(string how)
    {
        using var test = new TestRuntime();
        var host = Make(test);
        var steps = 0;
        using var cancel = new CancellationTokenSource();
        var routine = host.StartCoroutine(Forever(() => steps++));
        // The token works both ways: cancelling it must stop the routine as well as the task.
        var task = routine.AsTask(cancel.Token);
        test.Step();

        switch (how)
        {
            case "deactivate":
                host.sceneObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(host.sceneObject);
                break;
            default:
                cancel.Cancel();
                break;
        }

        // A destroyed object goes at the end of the frame, after that frame's step.
        test.Step();
        var before = steps;
        test.Step(3);
        // Activating the object again must not revive a routine that deactivation stopped, so the
        // count has to stay the same.
        if (how == "deactivate")
        {
            host.sceneObject.SetActive(true);
            test.Step(2);
        }

        Assert.Equal(before, steps);
        Assert.True(routine.IsDone);
        // IsDone also holds for a stopped routine; Completed tells one that ran to its end from
        // one that was cut off.
        Assert.False(routine.Completed);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public async Task The_task_of_a_routine_completes_when_it_ends_and_an_inactive_object_starts_none()
    {
        using var test = new TestRuntime();
        var host = Make(test);
        var task = host.StartCoroutine(Nested(host)).AsTask();
        // Four frames are enough for the 0.05 second wait, so the await below finds a finished
        // task. Nothing would step frames while it waited.
        test.Step(4);

        await task;
        host.sceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(Nested(host)));
    }

    /// <summary>
    /// Has no end of its own, so the routine can finish only by being stopped.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
