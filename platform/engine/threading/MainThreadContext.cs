using System.Collections.Concurrent;

namespace Platform.Engine;

/// <summary>
/// The main thread's synchronisation context: work posted from any thread, await continuations included,
/// runs on the loop's thread in the next step. Work posted while the queue runs waits for the step after.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Runtime _runtime;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    internal MainThreadContext(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Work waiting for the next step.</summary>
    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    /// <summary>Runs at once on the main thread; from another thread, waits until the next step has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_runtime.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                _runtime.Application.ReportException(e);
            }
        }
    }
}
