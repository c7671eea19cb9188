/*
 * Checks that EngineTask waits are measured in the engine's frames and game time and resume in its
 * main-thread context. Each test owns a TestRuntime; the timing tests move it on by hand with
 * Step, so they don't depend on the speed of the machine. Continuations write what they saw into a
 * list, or the task itself is inspected, and the test compares that after a known number of steps.
 */
using Platform.Engine;
using Trn.Threading;

namespace Core.Tests.platform;

public class EngineTaskTests
{
    [Fact]
    public void DelayResumesOnTheMainThreadOnceTheGameTimeHasPassed()
    {
        using var engine = new TestRuntime();
        var resumed = new List<string>();
        engine.Runtime.Dispatch(async () =>
        {
            var started = Time.time;
            await EngineTask.Delay(TimeSpan.FromSeconds(0.5), CancellationToken.None);
            resumed.Add($"after {Time.time - started}s, on main: {engine.Runtime.IsMainThread}, "
                + $"in main context: {SynchronizationContext.Current == engine.Runtime.MainThread}");
        });

        // The dispatched action starts inside the first step, so after two steps only 0.25 s has
        // passed since it read the time. The third step makes it 0.5 s. Quarters are exact in
        // binary, which keeps the printed "0.5" free of rounding.
        engine.Step(2, 0.25f);
        Assert.Empty(resumed);
        engine.Step(1, 0.25f);

        Assert.Equal(new[] { "after 0.5s, on main: True, in main context: True" }, resumed);
    }

    [Fact]
    public void NextFrameResumesInTheNextFramesMainThreadQueueAlsoWhenAskedFromAnUpdate()
    {
        using var engine = new TestRuntime();
        var resumed = new List<string>();
        async void Wait(string phase)
        {
            var asked = Time.frameCount;
            await EngineTask.NextFrame();
            resumed.Add($"{phase}: {Time.frameCount - asked} frame later, in main context: {SynchronizationContext.Current == engine.Runtime.MainThread}");
        }

        engine.Runtime.Dispatch(() => Wait("queue"));
        using var update = engine.Runtime.Updated.Add(() =>
        {
            // The handler is called again in the second step; without this check it would start
            // another wait there.
            if (Time.frameCount == 1)
            {
                Wait("update");
            }
        });

        engine.Step(1, 0.25f);
        Assert.Empty(resumed);
        engine.Step(1, 0.25f);

        Assert.Equal(new[] { "queue: 1 frame later, in main context: True", "update: 1 frame later, in main context: True" }, resumed);
    }

    [Fact]
    public void DelayFollowsGameTimeNotWallClock()
    {
        using var engine = new TestRuntime();
        var delay = EngineTask.Delay(TimeSpan.FromSeconds(0.1), CancellationToken.None);
        engine.Runtime.Time.timeScale = 0;

        // Ten steps of 0.25 s would cover the 0.1 s delay many times over, but a time scale of 0
        // adds no game time. One step at scale 1 is then enough.
        engine.Step(10, 0.25f);
        Assert.False(delay.IsCompleted);

        engine.Runtime.Time.timeScale = 1;
        engine.Step(1, 0.25f);
        Assert.True(delay.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task CancellingTheTokenCancelsTheDelay()
    {
        using var engine = new TestRuntime();
        using var cancellation = new CancellationTokenSource();
        var delay = EngineTask.Delay(TimeSpan.FromSeconds(1), cancellation.Token);

        cancellation.Cancel();

        // No step is run, so the cancellation alone has to end the delay. ThrowsAny also accepts
        // derived types such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => delay);
    }
}
