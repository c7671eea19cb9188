using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Platform.Engine;

namespace Platform.Reactive;

/// <summary>
/// An Rx scheduler on the run time's main thread whose clock is game time: immediate work runs in the next step,
/// timed work in the first step whose game time has reached its due time.
/// </summary>
public sealed class MainThreadScheduler : IScheduler, IDisposable
{
    private static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly Runtime _runtime;
    private readonly List<Timer> _timers = new();
    private readonly IDisposable _tick;
    private long _sequence;

    public MainThreadScheduler(Runtime runtime)
    {
        _runtime = runtime;
        _tick = runtime.Updated.Add(RunDue);
    }

    /// <summary>Game time as an instant: a fixed epoch plus the run time's scaled seconds since start.</summary>
    public DateTimeOffset Now => Epoch + TimeSpan.FromSeconds(_runtime.Time.time);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
    {
        var work = new SingleAssignmentDisposable();
        var cancelled = new BooleanDisposable();
        _runtime.Dispatch(() =>
        {
            if (!cancelled.IsDisposed)
            {
                work.Disposable = action(this, state);
            }
        });
        return new CompositeDisposable(cancelled, work);
    }

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        if (dueTime <= TimeSpan.Zero)
        {
            return Schedule(state, action);
        }

        var work = new SingleAssignmentDisposable();
        Timer timer;
        lock (_timers)
        {
            // Other threads schedule too: the sequence that orders equal due times is taken under the lock.
            timer = new Timer(_runtime.Time.time + dueTime.TotalSeconds, _sequence++, () => work.Disposable = action(this, state));
            _timers.Add(timer);
        }

        return new CompositeDisposable(Disposable.Create(() => timer.Cancelled = true), work);
    }

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    public void Dispose() => _tick.Dispose();

    private void RunDue()
    {
        List<Timer>? due;
        lock (_timers)
        {
            due = TakeDue(_runtime.Time.time);
        }

        if (due is null)
        {
            return;
        }

        due.Sort(static (a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));
        foreach (var timer in due)
        {
            if (timer.Cancelled)
            {
                continue;
            }

            try
            {
                timer.Run();
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
            }
        }
    }

    /// <summary>Removes the due and the cancelled timers and returns the due ones; null, without allocating, when none is due.</summary>
    private List<Timer>? TakeDue(double now)
    {
        List<Timer>? due = null;
        var kept = 0;
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.Cancelled)
            {
                continue;
            }

            if (timer.DueTime <= now)
            {
                (due ??= new List<Timer>()).Add(timer);
            }
            else
            {
                _timers[kept++] = timer;
            }
        }

        _timers.RemoveRange(kept, _timers.Count - kept);
        return due;
    }

    private sealed class Timer(double dueTime, long sequence, Action run)
    {
        public double DueTime { get; } = dueTime;
        public long Sequence { get; } = sequence;
        public Action Run { get; } = run;
        public volatile bool Cancelled;
    }
}
