using System.Reactive.Concurrency;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>A scheduler whose clock is the rules' time context; the work itself runs on the wrapped scheduler.</summary>
public sealed class TimeContextScheduler(ITimeContext timeContext, IScheduler scheduler) : IScheduler
{
    public DateTimeOffset Now => new(DateTime.SpecifyKind(timeContext.utcTime, DateTimeKind.Utc));

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) => scheduler.Schedule(state, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        scheduler.Schedule(state, dueTime, action);

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        scheduler.Schedule(state, dueTime - Now, action);
}
