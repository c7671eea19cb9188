/*
 * Checks that MainThreadScheduler runs its work inside Runtime.Step: timed work by scaled game
 * time, immediate work on the main thread whichever thread scheduled it.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Platform.Reactive.Tests.Scheduling;

public class MainThreadSchedulerTests
{
    [Fact]
    public void Timed_work_runs_on_game_time_and_stops_with_the_time_scale()
    {
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        using var scheduler = new MainThreadScheduler(runtime);
        var fired = new List<int>();
        // Due after 0.25 s of game time. The steps add 0.1, 0 (time scale 0) and 0.1, which is 0.2
        // and too early; the fourth reaches 0.3, so it fires in frame 4.
        using var timer = Observable.Timer(TimeSpan.FromSeconds(0.25), scheduler).Subscribe(_ => fired.Add(runtime.Time.frameCount));

        runtime.Step(0.1f);
        runtime.Time.timeScale = 0;
        runtime.Step(1f);
        runtime.Time.timeScale = 1;
        runtime.Step(0.1f);
        Assert.Empty(fired);

        runtime.Step(0.1f);
        Assert.Equal([4], fired);
    }

    [Fact]
    public async Task Immediate_work_from_another_thread_runs_on_the_main_thread_in_the_next_step()
    {
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        using var scheduler = new MainThreadScheduler(runtime);
        int? thread = null;
        await Task.Run(() => scheduler.Schedule(() => thread = Environment.CurrentManagedThreadId));
        Assert.Null(thread);

        // Even a step of zero length runs immediate work.
        runtime.Step(0f);
        Assert.Equal(runtime.MainThreadId, thread);
    }
}
