using System.Collections.Concurrent;

namespace Platform.Sdk;

/// <summary>
/// How a stand-in delivers its callbacks: at once on the calling thread, on a thread-pool thread as a device SDK may,
/// or held until they are released onto a thread of their own, so that a test chooses when the SDK's thread answers.
/// </summary>
public sealed class SdkCallbacks
{
    private readonly ConcurrentQueue<Action> _held = new();

    public bool onThreadPool { get; set; }

    /// <summary>Keeps every callback until <see cref="ReleaseHeld"/>; over <see cref="onThreadPool"/>.</summary>
    public bool held { get; set; }

    public void Deliver(Action callback)
    {
        if (held)
        {
            _held.Enqueue(callback);
        }
        else if (onThreadPool)
        {
            ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), callback);
        }
        else
        {
            callback();
        }
    }

    /// <summary>
    /// Runs the callbacks held so far, in order, on a new thread that is not the caller's; ends once they have run, with
    /// their count, or with the first failure (the rest then stay unrun).
    /// </summary>
    public Task<int> ReleaseHeld()
    {
        var released = new List<Action>();
        while (_held.TryDequeue(out var callback))
        {
            released.Add(callback);
        }

        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                released.ForEach(static callback => callback());
                done.SetResult(released.Count);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }) { IsBackground = true, Name = "SDK callbacks" }.Start();
        return done.Task;
    }
}
