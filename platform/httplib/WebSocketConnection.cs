using System.Net;
using System.Net.WebSockets;
using System.Text;

namespace Platform.HttpLib;

/// <summary>One client socket: the handshake with extra headers, the receive loop, the closing handshake.</summary>
internal sealed class WebSocketConnection : IDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly HttpMessageInvoker _invoker;
    private readonly long _maxMessageBytes;
    private FrameInjectingStream? _stream;

    /// <param name="headers">Extra handshake headers, sent in this order before the socket's own.</param>
    /// <param name="maxMessageBytes">The longest message kept; a longer one fails the receive loop.</param>
    public WebSocketConnection(IEnumerable<KeyValuePair<string, string>> headers, TimeSpan? pingInterval, IWebProxy? proxy, long maxMessageBytes)
    {
        _maxMessageBytes = maxMessageBytes;
        _invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            Proxy = proxy,
            UseProxy = proxy is not null,
            PlaintextStreamFilter = (context, _) => ValueTask.FromResult<Stream>(_stream = new FrameInjectingStream(context.PlaintextStream)),
        });
        foreach (var (name, value) in headers)
        {
            _socket.Options.SetRequestHeader(name, value);
        }

        if (pingInterval is { } interval)
        {
            // Protocol pings; a peer silent for ten periods fails the socket.
            _socket.Options.KeepAliveInterval = interval;
            _socket.Options.KeepAliveTimeout = interval * 10;
        }
    }

    public Task Connect(Uri uri, CancellationToken ct) => _socket.ConnectAsync(uri, _invoker, ct);

    /// <summary>Sends one ping frame between the socket's own frames; the peer's pong is read and dropped by the socket.</summary>
    public Task Ping(CancellationToken ct) =>
        _stream is { } stream && _socket.State == WebSocketState.Open ? stream.Ping(ct) : Task.CompletedTask;

    /// <summary>Reads messages until the peer closes (its code and reason go to <paramref name="closed"/>) or a failure.</summary>
    public async Task Receive(Action<string> text, Action<byte[]> binary, Action<ushort, string> closed, CancellationToken ct)
    {
        var buffer = new byte[8 * 1024];
        using var message = new MemoryStream();
        while (true)
        {
            var part = await _socket.ReceiveAsync(buffer, ct);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                closed((ushort)(part.CloseStatus ?? WebSocketCloseStatus.Empty), part.CloseStatusDescription ?? "");
                return;
            }

            if (message.Length + part.Count > _maxMessageBytes)
            {
                throw new MessageTooLargeException("A WebSocket message", message.Length + part.Count, announced: false, _maxMessageBytes);
            }

            message.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
            {
                continue;
            }

            var data = message.ToArray();
            message.SetLength(0);
            if (part.MessageType == WebSocketMessageType.Text)
            {
                text(Encoding.UTF8.GetString(data));
            }
            else
            {
                binary(data);
            }
        }
    }

    /// <summary>Sends the close frame; the peer's answer arrives through the receive loop.</summary>
    public async Task Close()
    {
        if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
        {
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
    }

    public void Dispose()
    {
        _socket.Dispose();
        _invoker.Dispose();
    }
}
