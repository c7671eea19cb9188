using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.RxuEx;

/// <summary>Operators the game's view models need beyond the reactive library's own.</summary>
public static class ObservableExtensions
{
    private static readonly Func<bool, bool, bool> AndOf = static (a, b) => a && b;
    private static readonly Func<bool, bool, bool> OrOf = static (a, b) => a || b;

    /// <summary>One unit value in every frame in which the pointer was released.</summary>
    public static IObservable<Unit> OnTap() =>
        FrameStreams.EveryUpdate().Where(static _ => Runtime.Current.Input.pointerUp).Select(static _ => Unit.Default);

    public static IObservable<bool> And(this IObservable<bool> condition, IObservable<bool> otherCondition) =>
        condition.CombineLatest(otherCondition, AndOf);

    public static IObservable<bool> Or(this IObservable<bool> condition, IObservable<bool> otherCondition) =>
        condition.CombineLatest(otherCondition, OrOf);

    /// <summary>The latest value of the condition whenever it or the other stream changes while the other's value passes.</summary>
    public static IObservable<T> Where<T, TOther>(this IObservable<T> condition, IObservable<TOther> otherCondition, Func<TOther, bool> predicate) =>
        condition.CombineLatest(otherCondition, static (c, o) => (c, o)).Where(pair => predicate(pair.o)).Select(static pair => pair.c);

    public static IObservable<T> Where<T>(this IObservable<T> condition, IObservable<bool> otherCondition) =>
        condition.Where(otherCondition, static flag => flag);

    /// <summary>Holds values back while the gate is false (it starts false) and delivers the last held one when it turns true.</summary>
    public static IObservable<T> ObserveWhen<T>(this IObservable<T> source, IObservable<bool> predicate) =>
        new ObserveWhenObservable<T>(source, predicate);

    /// <summary>The latest source value whenever the source emits and again on every value of the interval stream.</summary>
    public static IObservable<T> Poll<T, TInterval>(this IObservable<T> source, IObservable<TInterval> interval) =>
        interval.CombineLatest(source, static (_, value) => value);

    /// <summary>The latest value at once, then every period, and whenever it changes.</summary>
    public static IObservable<T> Poll<T>(this IObservable<T> source, TimeSpan period, IScheduler scheduler) =>
        source.Poll(Observable.Interval(period, scheduler).StartWith(-1L));

    public static IObservable<T> Poll<T>(this IObservable<T> source, TimeSpan period) => source.Poll(period, DefaultScheduler.Instance);

    /// <summary>One disposable per source value; the previous one is disposed before the next is made.</summary>
    public static IObservable<TDisposable> SwitchDisposable<T, TDisposable>(this IObservable<T> source, Func<T, TDisposable> valueSelector)
        where TDisposable : IDisposable =>
        source.Select(x => Observable.Create<TDisposable>(observer =>
        {
            var value = valueSelector(x);
            observer.OnNext(value);
            return value;
        })).Switch();

    /// <summary>Keeps the disposable made for the latest value; disposing the result disposes it and ends the subscription.</summary>
    public static IDisposable ToSerialDisposable<T>(this IObservable<T> source, Func<T, IDisposable> selector)
    {
        var serial = new SerialDisposable();
        var subscription = source.Subscribe(value =>
        {
            serial.Disposable = null;
            serial.Disposable = selector(value);
        });
        return StableCompositeDisposable.Create(serial, subscription);
    }
}
