using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using System.Runtime.CompilerServices;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Threading;

/// <summary>Waits on the engine's game time and completes on its main thread.</summary>
public static class EngineTask
{
    // One main-thread scheduler per run time, living as long as it does.
    private static readonly ConditionalWeakTable<Runtime, MainThreadScheduler> Schedulers = new();

    /// <summary>Completes in the first frame whose game time has passed the delay; cancelling the token cancels it.</summary>
    public static Task Delay(TimeSpan delayTimeSpan, CancellationToken ct)
    {
        var scheduler = Schedulers.GetValue(Runtime.Current, runtime => new MainThreadScheduler(runtime));
        return Observable.Timer(delayTimeSpan, scheduler).FirstAsync().ToTask(ct);
    }

    /// <summary>
    /// Completes in the next frame as its main-thread queue runs, whichever phase of this frame asks: a frame stream's next
    /// value, awaited from this frame's update, would resume only in the frame after.
    /// </summary>
    public static Task NextFrame()
    {
        var next = new TaskCompletionSource();
        Runtime.Current.Dispatch(next.SetResult);
        return next.Task;
    }
}
