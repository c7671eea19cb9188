using System.Reactive.Linq;
using Platform.Engine;

namespace Platform.Reactive;

/// <summary>Streams that tick once per frame in one phase of the run time, with the frame count as value.</summary>
public static class FrameStreams
{
    /// <summary>Ticks after the per-frame callbacks of every frame.</summary>
    public static IObservable<int> EveryUpdate(this Runtime runtime) => FromHook(runtime, runtime.Updated);

    /// <summary>Ticks after the late-frame callbacks of every frame.</summary>
    public static IObservable<int> EveryLateUpdate(this Runtime runtime) => FromHook(runtime, runtime.LateUpdated);

    /// <summary>Ticks at the end of every frame, after drawing.</summary>
    public static IObservable<int> EveryEndOfFrame(this Runtime runtime) => FromHook(runtime, runtime.EndOfFrame);

    /// <summary>Ticks once, in the per-frame phase of the next step, then completes.</summary>
    public static IObservable<int> NextFrame(this Runtime runtime) => runtime.EveryUpdate().Take(1);

    public static IObservable<int> EveryUpdate() => Runtime.Current.EveryUpdate();

    public static IObservable<int> EveryLateUpdate() => Runtime.Current.EveryLateUpdate();

    public static IObservable<int> EveryEndOfFrame() => Runtime.Current.EveryEndOfFrame();

    public static IObservable<int> NextFrame() => Runtime.Current.NextFrame();

    private static IObservable<int> FromHook(Runtime runtime, FrameHook hook) =>
        Observable.Create<int>(observer => hook.Add(() => observer.OnNext(runtime.Time.frameCount)));
}
