using System.Runtime.CompilerServices;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Meta;

/// <summary>One once-per-second tick stream on the main thread, shared by all current listeners; each listener gets −1 at once.</summary>
public static class TimerUtility
{
    // One stream per run time, forgotten with it.
    private static readonly ConditionalWeakTable<Runtime, IObservable<long>> Shared = new();

    /// <summary>−1 at once, then the shared tick numbers 0, 1, 2… (a late listener sees the current numbers).</summary>
    public static IObservable<long> EverySecond()
    {
        var ticks = Shared.GetValue(Runtime.Current, static runtime =>
            Observable.Interval(TimeSpan.FromSeconds(1), new MainThreadScheduler(runtime)).Multicast(new FanOutSubject<long>()).RefCount());
        return ticks.StartWith(-1L);
    }
}
