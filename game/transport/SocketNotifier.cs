using Platform.Reactive;
using Trn.JSON;

namespace Trn.NewTransport;

/// <summary>
/// What the socket notifiers share: the streams of their subject, the session-token watch, and one connection
/// life cycle at a time that each notifier runs its own way. Every operation fails once disposed.
/// </summary>
public abstract class SocketNotifier : IMoxNotifier, IDisposable
{
    private readonly NotifierStreams _streams;
    private readonly SessionTokenWatch _token;
    private readonly NotifierLifeCycle _lifeCycle = new();

    /// <param name="url">The socket URL; it carries the session token, so it must be wss, or ws to a loopback host.</param>
    protected SocketNotifier(string url, IJSON json, IMoxTokenContainer tokenContainer)
    {
        CommandUrl.RequireSecure(url);
        _streams = new NotifierStreams(this, new MoxNotificationSubject(json));
        _token = new SessionTokenWatch(tokenContainer, OnTokenWithdrawn);
    }

    public IObservable<ISubscribeNotification> subscribeNotifications => _streams.subscribeNotifications;

    public IObservable<IUnsubscribeNotification> unsubscribeNotifications => _streams.unsubscribeNotifications;

    public IReadOnlyReactiveProperty<bool> connected => _streams.connected;

    protected bool IsDisposed { get; private set; }

    public IObservable<IMessageNotification<T>> ObserveMessageNotifications<T>() => _streams.ObserveMessageNotifications<T>();

    public void Reconnect()
    {
        _streams.Live();
        _lifeCycle.Reconnect(async (previous, ct) =>
        {
            await NotifierLifeCycle.AwaitQuietly(previous);
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            ct.ThrowIfCancellationRequested();
            await Attempts(ct);
        });
    }

    public void Disconnect()
    {
        _streams.Live();
        _lifeCycle.Disconnect();
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        try
        {
            Disconnect();
        }
        finally
        {
            IsDisposed = true;
            OnDisposed();
            _token.Dispose();
            _streams.Dispose();
        }
    }

    /// <summary>Connection attempts for ever, until <paramref name="ct"/> ends them cancelled.</summary>
    protected abstract Task Attempts(CancellationToken ct);

    /// <summary>The session token was withdrawn: the signals of the attempt fail with this error.</summary>
    protected abstract void OnTokenWithdrawn(Exception error);

    protected virtual void OnDisposed()
    {
    }

    /// <summary>The current token or the next one published.</summary>
    protected Task<string> NextToken(CancellationToken ct) => _token.Next(ct);

    protected void SetConnected(bool value) => _streams.SetConnected(value);

    protected void NextReceivedMessage(string text) => _streams.NextReceivedMessage(text);

    /// <summary>Opens, then waits while the socket works; true when <paramref name="ct"/> was cancelled meanwhile.</summary>
    protected async Task<bool> OpenAndWork(Func<Task> open, Func<Task> work, CancellationToken ct, Action onCancelled)
    {
        using var registration = ct.Register(onCancelled);
        try
        {
            await open();
            var working = work();
            SetConnected(true);
            await working;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
        catch (Exception)
        {
            // A failed attempt: close, pause and try again.
        }

        return ct.IsCancellationRequested;
    }
}
