namespace Trn.NewTransport;

/// <summary>Waits measured once per engine frame on the main thread.</summary>
public static class FrameWaits
{
    /// <summary>Waits until <paramref name="span"/> has passed on the clock (the device's), checking <paramref name="ct"/> after each frame.</summary>
    public static async Task Delay(TimeSpan span, TimeProvider clock, CancellationToken ct)
    {
        var start = clock.GetUtcNow();
        while (clock.GetUtcNow() - start < span)
        {
            await FrameYieldHost.GetInstance().WrapInTask();
            ct.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Awaits the tasks in order; the first failure or cancellation ends the chain with it.</summary>
    public static async Task Chain(params Task[] tasks)
    {
        foreach (var task in tasks)
        {
            await task;
        }
    }

    /// <summary>Once per frame, takes the outcome of the first task (in array order) that has ended.</summary>
    public static async Task Either(params Task[] tasks)
    {
        while (true)
        {
            var done = Array.Find(tasks, t => t.IsCompleted);
            if (done is not null)
            {
                await done;
                return;
            }

            await FrameYieldHost.GetInstance().WrapInTask();
        }
    }
}
