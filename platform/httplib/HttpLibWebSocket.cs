namespace Platform.HttpLib;

/// <summary>
/// The library's WebSocket. <see cref="Open"/> and <see cref="Close"/> return at once; every event is raised on the
/// synchronization context of the thread that opened it (the engine's main thread) and carries this socket.
/// </summary>
public sealed class HttpLibWebSocket
{
    private readonly CancellationTokenSource _stop = new();
    private WebSocketConnection? _connection;
    private SynchronizationContext? _context;
    private volatile bool _isOpen;

    public HttpLibWebSocket(Uri uri)
    {
        InternalRequest = new HttpLibRequest(uri, null);
    }

    /// <summary>The opening request: its headers go into the handshake, and it carries the URI.</summary>
    public HttpLibRequest InternalRequest { get; }

    /// <summary>Pings the server every <see cref="PingFrequency"/> milliseconds and fails the socket when no answer comes.</summary>
    public bool StartPingThread { get; set; }

    public int PingFrequency { get; set; } = 1000;

    /// <summary>The longest message the socket keeps; a longer one fails the socket with <see cref="MessageTooLargeException"/>.</summary>
    public long MaxMessageBytes { get; set; } = long.MaxValue;

    public bool IsOpen => _isOpen;

    public event Action<HttpLibWebSocket>? OnOpen;

    public event Action<HttpLibWebSocket, string>? OnMessage;

    public event Action<HttpLibWebSocket, byte[]>? OnBinary;

    public event Action<HttpLibWebSocket, ushort, string>? OnClosed;

    /// <summary>A failure of the socket; the exception may be null, the request's own then tells more.</summary>
    public event Action<HttpLibWebSocket, Exception?>? OnError;

    public event Action<HttpLibWebSocket, string>? OnErrorDesc;

    /// <summary>Starts the opening handshake.</summary>
    public void Open()
    {
        if (_connection is not null)
        {
            throw new InvalidOperationException("The socket was already opened");
        }

        _context = SynchronizationContext.Current;
        var ping = StartPingThread && PingFrequency > 0 ? TimeSpan.FromMilliseconds(PingFrequency) : (TimeSpan?)null;
        _connection = new WebSocketConnection(InternalRequest.Headers, ping, null, MaxMessageBytes);
        _ = Task.Run(Run);
    }

    /// <summary>Starts the closing handshake (or stops the opening one); the closed event follows.</summary>
    public void Close()
    {
        if (!_isOpen)
        {
            _stop.Cancel();
            return;
        }

        _isOpen = false;
        _ = Task.Run(async () =>
        {
            try
            {
                await _connection!.Close();
            }
            catch (Exception)
            {
                _stop.Cancel();
            }
        });
    }

    private async Task Run()
    {
        var connection = _connection!;
        try
        {
            await connection.Connect(InternalRequest.Uri, _stop.Token);
            _isOpen = true;
            Post(() => OnOpen?.Invoke(this));
            await connection.Receive(
                text => Post(() => OnMessage?.Invoke(this, text)),
                data => Post(() => OnBinary?.Invoke(this, data)),
                (code, reason) =>
                {
                    _isOpen = false;
                    Post(() => OnClosed?.Invoke(this, code, reason));
                },
                _stop.Token);
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
            Post(() => OnClosed?.Invoke(this, 1000, "Closed by the client"));
        }
        catch (Exception e)
        {
            HttpManager.Logger.Exception("WebSocket", "WebSocket " + InternalRequest.Uri + " failed", e);
            _isOpen = false;
            Post(() =>
            {
                OnErrorDesc?.Invoke(this, e.Message);
                OnError?.Invoke(this, e);
            });
        }
        finally
        {
            connection.Dispose();
        }
    }

    private void Post(Action action) => ContextPost.Run(_context, action);
}
