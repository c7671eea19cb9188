using System.Reactive;
using System.Reactive.Linq;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>One-shot timers on the run time's unscaled clock, which runs on while the game's time scale is 0.</summary>
public static class UnscaledTimer
{
    /// <summary>One value in the first frame whose unscaled time is the given milliseconds past the subscription, then the end.</summary>
    public static IObservable<Unit> After(Runtime runtime, int milliseconds) => Observable.Create<Unit>(observer =>
    {
        var due = runtime.Time.unscaledTime + milliseconds / 1000.0;
        IDisposable? tick = null;
        var done = false;
        tick = runtime.Updated.Add(() =>
        {
            if (done || runtime.Time.unscaledTime < due)
            {
                return;
            }

            done = true;
            tick?.Dispose();
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        });
        return () =>
        {
            done = true;
            tick.Dispose();
        };
    });
}
