using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Trn.Ost.UI.Meta;

/// <summary>Counting animations over currency streams.</summary>
public static class CurrencyObservableExt
{
    /// <summary>
    /// The first value at once, then, on each tick of the interval while the animation is on, the way from where the
    /// count stood to the latest value in <paramref name="steps"/> equal steps (each value only when it changed).
    /// </summary>
    public static IObservable<int> CurrencyEmmiter(
        this IObservable<int> source, IObservable<Unit> enableAnimation, IObservable<Unit> disableAnimation, int steps, TimeSpan interval, IScheduler scheduler) =>
        Observable.Create<int>(observer =>
        {
            var gate = new object();
            var hasFirst = false;
            var animate = true;
            int start = 0, target = 0, counter = 0, lastTick = 0;

            void Tick()
            {
                if (!hasFirst || !animate)
                {
                    return;
                }

                int value;
                if (counter < steps)
                {
                    value = start + (int)((long)(target - start) * counter / steps);
                    counter++;
                }
                else
                {
                    start = target;
                    value = target;
                }

                if (value != lastTick)
                {
                    lastTick = value;
                    observer.OnNext(value);
                }
            }

            void OnValue(int value)
            {
                if (!hasFirst)
                {
                    hasFirst = true;
                    start = target = value;
                    observer.OnNext(value);
                }
                else if (value != target)
                {
                    counter = 0;
                    target = value;
                }
            }

            return new CompositeDisposable(
                Observable.Interval(interval, scheduler).Synchronize(gate).Subscribe(_ => Tick()),
                source.Synchronize(gate).Subscribe(OnValue, observer.OnError, observer.OnCompleted),
                enableAnimation.Synchronize(gate).Subscribe(_ => animate = true),
                disableAnimation.Synchronize(gate).Subscribe(_ => animate = false));
        });
}
