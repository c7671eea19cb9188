using System.Net;

namespace Platform.HttpLib;

/// <summary>
/// A WebSocket client whose events arrive on the socket's own threads. Connect, close and ping are the library's
/// long calls; here they are tasks, to be run off the main thread by the caller.
/// </summary>
public sealed class WsLibSocket : IDisposable
{
    private readonly Uri _uri;
    private readonly CancellationTokenSource _stop = new();
    private WebSocketConnection? _connection;
    private string? _token;
    private IWebProxy? _proxy;
    private Action<string>? _log;
    private long _maxMessageBytes = long.MaxValue;

    public WsLibSocket(Uri uri)
    {
        _uri = uri;
    }

    public event Action? OnOpen;

    /// <summary>Text data, or binary raw data.</summary>
    public event Action<string?, byte[]?>? OnMessage;

    public event Action<Exception>? OnError;

    public event Action<ushort, string>? OnClose;

    /// <summary>The session token for the handshake's "token" header; an empty one is not sent.</summary>
    public void SetToken(string? token) => _token = token;

    /// <summary>Goes through an HTTP proxy; the credentials are used for it and never logged.</summary>
    public void SetProxy(Uri proxy, string? userName, string? password) =>
        _proxy = new WebProxy(proxy) { Credentials = userName is null ? null : new NetworkCredential(userName, password) };

    /// <summary>The longest message the socket keeps; a longer one fails the socket with <see cref="MessageTooLargeException"/>.</summary>
    public void SetMessageLimit(long bytes) => _maxMessageBytes = bytes;

    /// <summary>Every log line of the socket goes to <paramref name="output"/>.</summary>
    public void SetLogOutput(Action<string> output) => _log = output;

    /// <summary>
    /// Opens the socket: completes once it is open, fails when the handshake fails. The handshake sends "Origin",
    /// then "token" when there is one, then the socket's own headers.
    /// </summary>
    public async Task Connect()
    {
        var headers = new List<KeyValuePair<string, string>> { new("Origin", OriginOf(_uri)) };
        if (!string.IsNullOrEmpty(_token))
        {
            headers.Add(new("token", _token));
        }

        _connection = new WebSocketConnection(headers, null, _proxy, _maxMessageBytes);
        _log?.Invoke("Connecting to " + _uri);
        await _connection.Connect(_uri, _stop.Token);
        OnOpen?.Invoke();
        _ = Task.Run(Receive);
    }

    /// <summary>Sends the close frame; the closed event follows when the peer answers.</summary>
    public async Task Close()
    {
        _log?.Invoke("Closing " + _uri);
        if (_connection is not null)
        {
            await _connection.Close();
        }
    }

    /// <summary>Sends one ping frame on the open socket; nothing when it is not open. The answer is not used.</summary>
    public Task Ping() => _connection?.Ping(_stop.Token) ?? Task.CompletedTask;

    public void Dispose()
    {
        _stop.Cancel();
        _connection?.Dispose();
    }

    /// <summary>The web origin of the socket's address: http or https, the host and a port other than the default.</summary>
    private static string OriginOf(Uri uri)
    {
        var scheme = uri.Scheme == "wss" ? Uri.UriSchemeHttps : Uri.UriSchemeHttp;
        return uri.IsDefaultPort ? scheme + "://" + uri.Host : scheme + "://" + uri.Host + ":" + uri.Port;
    }

    private async Task Receive()
    {
        try
        {
            await _connection!.Receive(text => OnMessage?.Invoke(text, null), data => OnMessage?.Invoke(null, data), (code, reason) => OnClose?.Invoke(code, reason), _stop.Token);
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
            // Disposed.
        }
        catch (Exception e)
        {
            _log?.Invoke("Socket failed: " + e.Message);
            OnError?.Invoke(e);
        }
    }
}
