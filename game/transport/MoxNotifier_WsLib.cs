/*
 * Runs the connection loop for a socket whose events come from other threads. Each event goes
 * through FromSocket to the main thread, where it completes one of three task sources (opening,
 * working, closing) that the loop awaits. The fields describing the current attempt are reset by
 * CreateSocket and retired by Close, so events of an earlier socket are ignored. Connect and close
 * calls run on a pool thread and report back the same way. Once the application quits, nothing
 * more is posted and the life cycle is cancelled.
 */
using System.Text;
using Platform.Engine;
using Platform.HttpLib;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>
/// Server notifications over a WebSocket whose events arrive on its own threads and are posted to the main thread.
/// While a session token exists it keeps one socket open, pinging it once a second, and opens a new one after any
/// failure. Construct and use on the engine's main thread.
/// </summary>
public sealed class MoxNotifier_WsLib : SocketNotifier
{
    /// <summary>How long a close may take before the socket is given up, on the device's clock.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(5);

    private readonly string _url;
    private readonly TimeSpan? _delayBetweenRetries;
    private readonly NotifierProxy? _proxy;
    private readonly Func<WsLibSocket, IDisposable> _getSession;
    private readonly Runtime _runtime;
    /// <summary>
    /// Guards the quitting flag together with the dispatch, so no action can be posted after the
    /// flag has been set.
    /// </summary>
    private readonly object _unsynchronized = new();
    private bool _isEngineQuitting;
    private WsLibSocket? _webSocket;
    /// <summary>
    /// True from the start of Close until the next socket is created. It stops open and message
    /// events from acting and turns a close event into the expected answer.
    /// </summary>
    private bool _closing;
    /// <summary>
    /// Tells whether an error event still matters; Close narrows it and then switches it off.
    /// </summary>
    private bool _hearErrors;
    private TaskCompletionSource? _openWebSocket;
    private TaskCompletionSource? _workingWebSocket;
    private TaskCompletionSource? _closeWebSocket;

    /// <param name="proxy">An HTTP proxy from settings, or null.</param>
    /// <param name="getSession">Starts the keep-alive of an open socket; null pings it once a second.</param>
    public MoxNotifier_WsLib(string url, IJSON json, IMoxTokenContainer tokenContainer, TimeSpan? delayBetweenRetries, NotifierProxy? proxy = null,
        Func<WsLibSocket, IDisposable>? getSession = null)
        : base(url, json, tokenContainer)
    {
        _url = url;
        _delayBetweenRetries = delayBetweenRetries;
        _proxy = proxy;
        _getSession = getSession ?? GetSessionByDefault;
        _runtime = Runtime.Current;
        // Removed again on disposal or on quitting, since the subscription otherwise keeps this
        // notifier reachable from the application object.
        _runtime.Application.Quitting += OnEngineApplicationQuitting;
    }

    protected override async Task Attempts(CancellationToken ct)
    {
        while (true)
        {
            var socket = CreateSocket(await NextToken(ct));
            IDisposable? session = null;
            var cancelled = await OpenAndWork(() => Open(socket), () =>
            {
                // The working source must exist before the session starts, so that an error raised
                // from then on has a task to fail.
                var working = Work();
                session = _getSession(socket);
                return working;
            }, ct, OnCancellationTokenCallback);
            // The keep-alive ends before the close begins, so it does not outlive the socket it
            // uses. The session is null when opening failed.
            session?.Dispose();
            // Runs before the cancellation check, so the socket is disposed on both paths.
            await Close(socket);
            if (cancelled)
            {
                throw new OperationCanceledException(ct);
            }

            await PauseBeforeRetry(ct);
        }
    }

    protected override void OnTokenWithdrawn(Exception error)
    {
        // The closing source is left alone: a withdrawn token must not cut short a close already
        // in progress.
        _openWebSocket?.TrySetException(error);
        _workingWebSocket?.TrySetException(error);
    }

    protected override void OnDisposed() => _runtime.Application.Quitting -= OnEngineApplicationQuitting;

    private WsLibSocket CreateSocket(string token)
    {
        var socket = new WsLibSocket(new Uri(_url));
        socket.SetLogOutput(static _ => { });
        socket.SetMessageLimit(AnswerCeiling.Bytes);
        socket.SetToken(token);
        if (_proxy is not null)
        {
            socket.SetProxy(_proxy.Url, _proxy.UserName, _proxy.Password);
        }

        // An open or message event that can no longer be posted shows the socket is still alive
        // during quitting, so it is closed directly. Error and close events pass false and are
        // just dropped.
        socket.OnOpen += () => FromSocket(socket, closeIfRefused: true, () => Current(socket, () => _openWebSocket?.TrySetResult()));
        socket.OnMessage += (text, data) => FromSocket(socket, closeIfRefused: true, () => Current(socket, () => OnWebSocketReceivedMessage(text, data)));
        socket.OnError += error => FromSocket(socket, closeIfRefused: false, () => OnWebSocketErred(socket, error));
        socket.OnClose += (code, reason) => FromSocket(socket, closeIfRefused: false, () => OnWebSocketClosed(socket, code, reason));
        _webSocket = socket;
        _closing = false;
        _hearErrors = true;
        _openWebSocket = new TaskCompletionSource();
        // Stays null until the socket has opened, so an error during opening reaches the open
        // source alone.
        _workingWebSocket = null;
        _closeWebSocket = null;
        return socket;
    }

    private static IDisposable GetSessionByDefault(WsLibSocket socket) => new WsLibSession(socket, 1000);

    private async Task Open(WsLibSocket socket)
    {
        try
        {
            // A completed Connect is not enough: the method goes on to wait for the open event,
            // while a Connect that throws fails that same wait.
            await DoInSecondaryThread(socket.Connect);
        }
        catch (Exception e)
        {
            _openWebSocket!.TrySetException(e);
        }

        await _openWebSocket!.Task;
    }

    private Task Work()
    {
        _workingWebSocket = new TaskCompletionSource();
        return _workingWebSocket.Task;
    }

    private async Task Close(WsLibSocket socket)
    {
        _closeWebSocket = new TaskCompletionSource();
        _closing = true;
        // Errors count during closing only if the attempt has not already failed. After a
        // cancellation neither task is faulted, so an error event fails the closing source; after
        // a failed open, later errors are ignored.
        _hearErrors = !(_openWebSocket!.Task.IsFaulted || _workingWebSocket is { Task.IsFaulted: true });
        try
        {
            // The wait covers both the close call and the close event, limited by CloseWait. It
            // takes no cancellation token, so cancelling the life cycle does not skip the closing.
            await FrameWaits.Either(FrameWaits.Chain(DoInSecondaryThread(socket.Close), _closeWebSocket.Task), FrameWaits.Delay(CloseWait, _runtime.Application.clock, CancellationToken.None));
        }
        catch (Exception)
        {
            // A failing close ends the closing all the same.
        }

        _hearErrors = false;
        // Clearing the field before disposal makes any event still queued for this socket fail the
        // identity checks.
        _webSocket = null;
        SetConnected(false);
        socket.Dispose();
    }

    private async Task PauseBeforeRetry(CancellationToken ct)
    {
        if (_delayBetweenRetries is not { } delay)
        {
            return;
        }

        try
        {
            await FrameWaits.Delay(delay, _runtime.Application.clock, ct);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Only a cancellation stops the retries.
        }
    }

    private void Current(WsLibSocket socket, Action action)
    {
        // Evaluated when the posted action runs, not when the event was raised, because the socket
        // may have been replaced or begun closing in between.
        if (ReferenceEquals(socket, _webSocket) && !_closing)
        {
            action();
        }
    }

    private void OnWebSocketReceivedMessage(string? text, byte[]? data)
    {
        // Text wins over binary data, data is decoded as UTF-8, and an event with neither is
        // ignored.
        var message = text ?? (data is null ? null : Encoding.UTF8.GetString(data));
        if (message is not null)
        {
            NextReceivedMessage(message);
        }
    }

    private void OnWebSocketErred(WsLibSocket socket, Exception error)
    {
        if (ReferenceEquals(socket, _webSocket) && _hearErrors)
        {
            NextError(error);
        }
    }

    private void OnWebSocketClosed(WsLibSocket socket, ushort code, string reason)
    {
        if (!ReferenceEquals(socket, _webSocket))
        {
            return;
        }

        // The same event means success while closing, where it completes the awaited source, and
        // failure at any other time.
        if (_closing)
        {
            _closeWebSocket?.TrySetResult();
        }
        else
        {
            NextError(new MoxNotifierClosedException("Websocket closed unexpectedly. Code=" + code + ", reason: " + reason, 0, null));
        }
    }

    private void NextError(Exception error)
    {
        // Sources that are null or already completed are unaffected, so the error lands on
        // whichever phase is still pending.
        _openWebSocket?.TrySetException(error);
        _workingWebSocket?.TrySetException(error);
        _closeWebSocket?.TrySetException(error);
    }

    private void OnCancellationTokenCallback()
    {
        // Closing is not cancelled here, because the loop still has to close the socket after a
        // cancellation.
        _openWebSocket?.TrySetCanceled();
        _workingWebSocket?.TrySetCanceled();
    }

    /// <summary>Runs a long socket call off the main thread; its end is posted back (left pending once the application quits).</summary>
    private Task DoInSecondaryThread(Func<Task> action)
    {
        var done = new TaskCompletionSource();
        _ = Task.Run(async () =>
        {
            try
            {
                await action();
                // Completing the task from a posted action lets the awaiting code be resumed from
                // the main thread rather than the pool thread.
                TryMainThreadDispatcherPost(() => done.TrySetResult());
            }
            catch (Exception e)
            {
                TryMainThreadDispatcherPost(() => done.TrySetException(e));
            }
        });
        return done.Task;
    }

    private void FromSocket(WsLibSocket socket, bool closeIfRefused, Action action)
    {
        // The refusal is known at once, on the socket's own thread, so the close starts there
        // without awaiting it.
        if (!TryMainThreadDispatcherPost(action) && closeIfRefused)
        {
            _ = socket.Close();
        }
    }

    private bool TryMainThreadDispatcherPost(Action action)
    {
        lock (_unsynchronized)
        {
            // False means the action was not queued and will not run.
            if (_isEngineQuitting)
            {
                return false;
            }

            _runtime.Dispatch(action);
            return true;
        }
    }

    private void OnEngineApplicationQuitting()
    {
        lock (_unsynchronized)
        {
            if (_isEngineQuitting)
            {
                return;
            }

            _isEngineQuitting = true;
        }

        // Done outside the lock, as is the disconnect, so that cancellation callbacks do not run
        // while socket threads wait for it.
        _runtime.Application.Quitting -= OnEngineApplicationQuitting;
        // Disconnect throws on a disposed notifier, hence the check.
        if (!IsDisposed)
        {
            Disconnect();
        }
    }
}
