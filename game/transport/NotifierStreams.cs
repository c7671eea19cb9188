using Platform.Reactive;

namespace Trn.NewTransport;

/// <summary>The streams a socket notifier offers, from its subject; every member fails once the notifier is disposed.</summary>
public sealed class NotifierStreams : IDisposable
{
    private readonly object _owner;
    private readonly MoxNotificationSubject _subject;
    private readonly ReactiveProperty<bool> _connected = new(false);
    private bool _disposed;

    public NotifierStreams(object owner, MoxNotificationSubject subject)
    {
        _owner = owner;
        _subject = subject;
    }

    public IObservable<ISubscribeNotification> subscribeNotifications => Live()._subject.ObserveNotifications<ISubscribeNotification>();

    public IObservable<IUnsubscribeNotification> unsubscribeNotifications => Live()._subject.ObserveNotifications<IUnsubscribeNotification>();

    public IReadOnlyReactiveProperty<bool> connected => Live()._connected;

    public IObservable<IMessageNotification<T>> ObserveMessageNotifications<T>() => Live()._subject.ObserveNotifications<IMessageNotification<T>>();

    /// <summary>Sets <c>connected</c>; a no-op once disposed.</summary>
    public void SetConnected(bool value)
    {
        if (!_disposed)
        {
            _connected.Value = value;
        }
    }

    /// <summary>Hands a received text to the subject; parse errors and observers' errors are dropped, so the socket stays up.</summary>
    public void NextReceivedMessage(string text)
    {
        try
        {
            _subject.OnNextMessage(text);
        }
        catch (Exception)
        {
            // A bad notification or a failing observer never stops the socket.
        }
    }

    /// <summary>Fails with the owner's object-disposed error once disposed.</summary>
    public NotifierStreams Live()
    {
        ObjectDisposedException.ThrowIf(_disposed, _owner);
        return this;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _connected.Dispose();
        _subject.Dispose();
    }
}
