using Platform.Engine;
using Platform.HttpLib;

namespace Trn.NewTransport;

/// <summary>
/// Keeps an open socket alive: a one-shot timer posts to the main thread, which pings the socket and arms the timer
/// again, so pings go out every <c>dueTime</c> milliseconds plus the posting delay. A negative due time pings never.
/// </summary>
public sealed class WsLibSession : IDisposable
{
    private readonly WsLibSocket _webSocket;
    private readonly long _dueTime;
    private readonly Runtime _runtime;
    private readonly Timer? _timer;
    private bool _isDisposed;

    /// <summary>Construct on the main thread.</summary>
    public WsLibSession(WsLibSocket webSocket, long dueTime)
    {
        _webSocket = webSocket;
        _dueTime = dueTime;
        _runtime = Runtime.Current;
        if (dueTime >= 0)
        {
            _timer = new Timer(_ => _runtime.Dispatch(OnTimer), null, dueTime, Timeout.Infinite);
        }
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _timer?.Dispose();
        _isDisposed = true;
    }

    private void OnTimer()
    {
        if (_isDisposed)
        {
            return;
        }

        _ = PingQuietly();
        _timer!.Change(_dueTime, Timeout.Infinite);
    }

    /// <summary>The answer is not used; a failing socket is noticed by the notifier through its events.</summary>
    private async Task PingQuietly()
    {
        try
        {
            await _webSocket.Ping();
        }
        catch (Exception)
        {
            // See above.
        }
    }
}
