/*
 * Runs the connection loop that SocketNotifier starts: wait for a token, build a socket, open it,
 * wait until its work ends, detach, close, pause, repeat. Socket events do not steer the loop
 * directly; they complete two task sources, one for opening and one for finishing, which
 * OpenAndWork awaits. CreateSocket replaces both sources along with the socket, and the handlers
 * drop events of any socket other than the current one. Cancellation ends the loop, while a failed
 * attempt leads to the next.
 */
using System.Text;
using Platform.HttpLib;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>
/// Server notifications over the HTTP library's WebSocket, whose events arrive on the main thread. While a session
/// token exists it keeps one socket open and opens a new one after any failure, a close by the server included.
/// Construct and use on the engine's main thread.
/// </summary>
public sealed class MoxNotifier_HttpLib : SocketNotifier
{
    private readonly string _url;
    private readonly IDictionary<string, string>? _customHeaders;
    private readonly TimeSpan? _delayBetweenRetries;
    private readonly int _delayBetweenPings;
    private HttpLibWebSocket? _webSocket;
    private TaskCompletionSource? _openWebSocket;
    private TaskCompletionSource? _finishWebSocket;

    /// <param name="delayBetweenPings">The library's ping period in milliseconds; 0 or less sends no pings.</param>
    public MoxNotifier_HttpLib(
        string url,
        IJSON json,
        IMoxTokenContainer tokenContainer,
        IDictionary<string, string>? customHeaders,
        TimeSpan? delayBetweenRetries,
        int delayBetweenPings)
        : base(url, json, tokenContainer)
    {
        _url = url;
        _customHeaders = customHeaders;
        _delayBetweenRetries = delayBetweenRetries;
        _delayBetweenPings = delayBetweenPings;
    }

    protected override async Task Attempts(CancellationToken ct)
    {
        while (true)
        {
            // The token is asked for again on each pass, so a retry uses the latest one and waits
            // here while there is none.
            var socket = CreateSocket(await NextToken(ct));
            // The finish source is read through a lambda but already exists before Open, so a
            // close that arrives between opening and working is kept and ends the wait at once.
            var cancelled = await OpenAndWork(() => Open(socket), () => _finishWebSocket!.Task, ct, OnCancellationTokenCallback);
            // Handlers come off before the socket is closed, so this deliberate close is not
            // reported as a failure.
            Detach(socket);
            if (socket.IsOpen)
            {
                socket.Close();
            }

            SetConnected(false);
            // Checked after the cleanup, so a cancelled attempt also leaves its socket closed and
            // connected set to false.
            if (cancelled)
            {
                throw new OperationCanceledException(ct);
            }

            // With a null delay the next attempt starts at once. A cancellation during the delay
            // leaves the loop through the exception of Task.Delay.
            if (_delayBetweenRetries is { } delay)
            {
                await Task.Delay(delay, ct);
            }
        }
    }

    /// <summary>
    /// Fails the current attempt; the loop then closes the socket and waits in NextToken for a new
    /// token.
    /// </summary>
    protected override void OnTokenWithdrawn(Exception error) => NextError(error);

    private HttpLibWebSocket CreateSocket(string token)
    {
        var socket = new HttpLibWebSocket(new Uri(_url)) { MaxMessageBytes = AnswerCeiling.Bytes };
        socket.InternalRequest.AddHeader("token", token);
        foreach (var (name, value) in _customHeaders ?? new Dictionary<string, string>())
        {
            socket.InternalRequest.AddHeader(name, value);
        }

        // A period of 0 or less leaves the library's ping settings untouched.
        if (_delayBetweenPings >= 1)
        {
            socket.StartPingThread = true;
            socket.PingFrequency = _delayBetweenPings;
        }

        socket.OnOpen += OnWebSocketOpened;
        socket.OnMessage += OnWebSocketReceivedMessage;
        socket.OnBinary += OnWebSocketReceivedBinary;
        socket.OnClosed += OnWebSocketClosed;
        socket.OnError += OnWebSocketErred;
        _webSocket = socket;
        // Fresh sources are needed for each attempt because a completed one cannot be reset;
        // reusing it would end the new attempt immediately.
        _openWebSocket = new TaskCompletionSource();
        _finishWebSocket = new TaskCompletionSource();
        return socket;
    }

    private Task Open(HttpLibWebSocket socket)
    {
        try
        {
            socket.Open();
        }
        catch (Exception e)
        {
            // An exception thrown by Open itself goes into the same task as an error event, so the
            // caller has one place to wait.
            _openWebSocket!.TrySetException(e);
        }

        return _openWebSocket!.Task;
    }

    private void Detach(HttpLibWebSocket socket)
    {
        socket.OnOpen -= OnWebSocketOpened;
        socket.OnMessage -= OnWebSocketReceivedMessage;
        socket.OnBinary -= OnWebSocketReceivedBinary;
        socket.OnClosed -= OnWebSocketClosed;
        socket.OnError -= OnWebSocketErred;
    }

    private void OnWebSocketOpened(HttpLibWebSocket socket)
    {
        if (ReferenceEquals(socket, _webSocket))
        {
            _openWebSocket?.TrySetResult();
        }
    }

    private void OnWebSocketReceivedMessage(HttpLibWebSocket socket, string text)
    {
        if (ReferenceEquals(socket, _webSocket))
        {
            NextReceivedMessage(text);
        }
    }

    /// <summary>
    /// Binary frames are read as UTF-8 text and then take the same path as text frames, including
    /// the check for the current socket.
    /// </summary>
    private void OnWebSocketReceivedBinary(HttpLibWebSocket socket, byte[] data) => OnWebSocketReceivedMessage(socket, Encoding.UTF8.GetString(data));

    private void OnWebSocketClosed(HttpLibWebSocket socket, ushort code, string reason)
    {
        if (ReferenceEquals(socket, _webSocket))
        {
            // Any close heard here counts as a failure, whatever its code, because the handler is
            // detached before the loop closes a socket itself.
            NextError(new MoxNotifierClosedException("Websocket closed. Code=" + code + ", reason: " + reason, 0, null));
        }
    }

    private void OnWebSocketErred(HttpLibWebSocket socket, Exception? error)
    {
        if (ReferenceEquals(socket, _webSocket))
        {
            // Takes the most specific error at hand: the event's own, then the one stored on the
            // request, then a general one naming the address.
            NextError(error ?? socket.InternalRequest.Exception ?? new Exception("Unknown error occurred in websocket " + socket.InternalRequest.Uri.AbsoluteUri));
        }
    }

    private void NextError(Exception error)
    {
        // Both sources are tried because the phase is not known here. Before opening, the failed
        // open task ends the attempt; after opening, that call has no effect and the finish task
        // ends it.
        _openWebSocket?.TrySetException(error);
        _finishWebSocket?.TrySetException(error);
    }

    private void OnCancellationTokenCallback()
    {
        // Cancelling the sources makes the awaits in OpenAndWork throw OperationCanceledException,
        // which it reports as true.
        _openWebSocket?.TrySetCanceled();
        _finishWebSocket?.TrySetCanceled();
    }
}
