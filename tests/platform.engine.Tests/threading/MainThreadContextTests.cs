/*
 * Checks that work meant for the loop thread waits for the next step of a TestRuntime, whether it
 * is the rest of an async method begun in Update or delegates that a pool thread hands to
 * Dispatch. The tests drive the steps by hand, then compare what was recorded, and on which
 * thread, with MainThreadId.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.Threading;

public class MainThreadContextTests
{
    private sealed class AsyncStarter : Behaviour
    {
        public readonly List<string> Journal = new();
        public int? ResumedThread;
        public int? ResumedFrame;
        private bool _started;

        protected override void Update()
        {
            // Without the flag the second step's Update would start another Run and put a second
            // "before" in the journal.
            if (!_started)
            {
                _started = true;
                _ = Run();
            }
        }

        private async Task Run()
        {
            Journal.Add("before");
            await Task.Yield();
            ResumedThread = Environment.CurrentManagedThreadId;
            ResumedFrame = Runtime.Time.frameCount;
            Journal.Add("after");
        }
    }

    [Fact]
    public void An_await_started_in_a_callback_resumes_on_the_loop_thread_in_the_next_step()
    {
        using var test = new TestRuntime();
        var starter = new SceneObject("s").AddComponent<AsyncStarter>();

        test.Step();
        Assert.Equal(["before"], starter.Journal);

        test.Step();
        Assert.Equal(["before", "after"], starter.Journal);
        Assert.Equal(test.Runtime.MainThreadId, starter.ResumedThread);
        Assert.Equal(2, starter.ResumedFrame);
    }

    [Fact]
    public async Task Work_dispatched_from_other_threads_runs_in_order_in_the_next_step()
    {
        using var test = new TestRuntime();
        var seen = new List<(int Value, int Thread)>();
        await Task.Run(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A copy for each pass: the lambdas run after the loop has ended, and capturing i
                // itself would make them all record 3.
                var value = i;
                test.Runtime.Dispatch(() => seen.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        Assert.Empty(seen);

        test.Step();

        Assert.Equal([0, 1, 2], seen.Select(s => s.Value));
        Assert.All(seen, s => Assert.Equal(test.Runtime.MainThreadId, s.Thread));
    }
}
