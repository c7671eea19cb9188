using System.Runtime.ExceptionServices;

namespace Trn.Reference;

/// <summary>
/// Runs independent parts of a load at once, on the calling thread and the thread pool, and reports a failure as
/// a sequential load would: the error of the first failed part in the order given, with its own type and stack.
/// </summary>
internal static class LoadJobs
{
    private const int MostRanges = 4;

    // The pool's scheduler even when the caller runs on a scheduler of its own (a main-thread one would serialise the parts).
    private static readonly ParallelOptions Options = new() { TaskScheduler = TaskScheduler.Default };

    /// <summary>Runs the jobs at once and returns when all have ended; rethrows the error of the first failed job in the given order.</summary>
    public static void Run(params Action[] jobs)
    {
        var errors = new ExceptionDispatchInfo?[jobs.Length];
        var guarded = new Action[jobs.Length];
        for (var i = 0; i < jobs.Length; i++)
        {
            var index = i;
            guarded[i] = () =>
            {
                try
                {
                    jobs[index]();
                }
                catch (Exception e)
                {
                    errors[index] = ExceptionDispatchInfo.Capture(e);
                }
            };
        }
        Parallel.Invoke(Options, guarded);
        foreach (var error in errors)
        {
            error?.Throw();
        }
    }

    /// <summary>Splits 0..count into ranges of at least minimum items and runs them at once, as <see cref="Run"/> does.</summary>
    public static void ForRanges(int count, int minimum, Action<int, int> range) =>
        ForRanges(count, minimum, (start, end) =>
        {
            range(start, end);
            return true;
        });

    /// <summary>As above; returns what each range gave, in range order.</summary>
    public static T[] ForRanges<T>(int count, int minimum, Func<int, int, T> range)
    {
        var parts = Math.Clamp(count / minimum, 1, Math.Min(Environment.ProcessorCount, MostRanges));
        var results = new T[parts];
        if (parts == 1)
        {
            results[0] = range(0, count);
            return results;
        }
        var jobs = new Action[parts];
        for (var part = 0; part < parts; part++)
        {
            var index = part;
            var start = (int)((long)count * part / parts);
            var end = (int)((long)count * (part + 1) / parts);
            jobs[part] = () => results[index] = range(start, end);
        }
        Run(jobs);
        return results;
    }
}
