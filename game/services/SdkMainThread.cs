namespace Trn.Services;

/// <summary>
/// Runs SDK callbacks on the thread that created it, the main thread: at once when the callback arrives there,
/// otherwise posted to it.
/// </summary>
public sealed class SdkMainThread
{
    private readonly SynchronizationContext? _context = SynchronizationContext.Current;

    public void Run(Action callback)
    {
        if (_context is null || SynchronizationContext.Current == _context)
        {
            callback();
        }
        else
        {
            _context.Post(static state => ((Action)state!)(), callback);
        }
    }

    /// <summary>The scheduler of continuations that must run on the calling thread's context (the main thread's).</summary>
    public static TaskScheduler CurrentScheduler() =>
        SynchronizationContext.Current is null ? TaskScheduler.Default : TaskScheduler.FromCurrentSynchronizationContext();
}
