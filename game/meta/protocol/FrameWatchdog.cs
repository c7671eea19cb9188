using Platform.Engine;
using Platform.Reactive;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Once per engine frame, fails a pending operation whose time is up.</summary>
public static class FrameWatchdog
{
    /// <summary>
    /// From now, checks every frame whether <paramref name="timeout"/> seconds have passed on the UTC clock; then, when
    /// <paramref name="completion"/> is still pending, runs <paramref name="onTimeout"/> (before the failure) and fails it
    /// with <see cref="TimeoutException"/> "HTTP request timed out, url: " + url. Stops once the task is complete.
    /// </summary>
    public static void Start<T>(TaskCompletionSource<T> completion, int timeout, string url, Action? onTimeout = null)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(timeout);
        IDisposable? watch = null;
        watch = Runtime.Current.EveryUpdate().Subscribe(_ =>
        {
            if (completion.Task.IsCompleted)
            {
                watch?.Dispose();
                return;
            }

            if (DateTime.UtcNow < deadline)
            {
                return;
            }

            watch?.Dispose();
            onTimeout?.Invoke();
            completion.TrySetException(new TimeoutException("HTTP request timed out, url: " + url));
        });
    }
}
