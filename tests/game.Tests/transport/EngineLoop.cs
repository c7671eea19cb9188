using System.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Transport;

/// <summary>
/// A headless run time that the test thread steps while transport work is in flight, so every await of the work
/// resumes on this "main thread". Each run has a time-out: nothing waits forever.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The time-out of an exchange that should succeed: far past what a loaded machine takes for one loopback exchange
    /// (a suite's first one, while every test project starts at once, has taken over 15 s), yet inside
    /// <see cref="DefaultLimit"/>, so a hung exchange fails as a time-out.
    /// </summary>
    public static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The time-out of waits on socket events, which come when the peer and the thread pool get to them: far past what a
    /// loaded machine running other suites takes, so that only a hung socket fails.
    /// </summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("transport-test-").FullName;
    private readonly TimeSpan _limit;

    /// <param name="limit">The time-out of the loop's runs and waits; <see cref="DefaultLimit"/> by default.</param>
    /// <param name="clock">The run time's device clock; the system's by default.</param>
    public EngineLoop(TimeSpan? limit = null, TimeProvider? clock = null)
    {
        _limit = limit ?? DefaultLimit;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _folder, ContentFolder = Path.Combine(_folder, "content"), Clock = clock });
    }

    public Runtime Runtime { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread (a constructor, a call) and returns what it gives.</summary>
    public T OnMain<T>(Func<T> action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        Runtime.MakeCurrent();
        try
        {
            return action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Starts <paramref name="start"/> on the main thread and steps frames until its task ends; the task is then complete.</summary>
    public Task<T> Run<T>(Func<Task<T>> start, TimeSpan? limit = null) => Pump(OnMain(start), limit);

    public Task Run(Func<Task> start, TimeSpan? limit = null) => Pump(OnMain(start), limit);

    /// <summary>Steps frames until <paramref name="task"/> ends and hands it back, complete.</summary>
    public TTask Pump<TTask>(TTask task, TimeSpan? limit = null)
        where TTask : Task
    {
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (clock.Elapsed > (limit ?? _limit))
            {
                throw new TimeoutException("The transport work did not end within " + (limit ?? _limit));
            }

            Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }

        return task;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after the limit.</summary>
    public void StepUntil(Func<bool> condition, TimeSpan? limit = null, string? what = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > (limit ?? _limit))
            {
                throw new TimeoutException((what ?? "The condition") + " did not come true within " + (limit ?? _limit));
            }

            Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames for <paramref name="span"/> of real time.</summary>
    public void StepFor(TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
