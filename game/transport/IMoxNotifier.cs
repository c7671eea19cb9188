using Platform.Reactive;

namespace Trn.NewTransport;

/// <summary>The receive-only channel on which the game server pushes notifications.</summary>
public interface IMoxNotifier
{
    IObservable<ISubscribeNotification> subscribeNotifications { get; }

    IObservable<IUnsubscribeNotification> unsubscribeNotifications { get; }

    IObservable<IMessageNotification<T>> ObserveMessageNotifications<T>();

    /// <summary>True while a socket is open and working.</summary>
    IReadOnlyReactiveProperty<bool> connected { get; }

    /// <summary>Stops the connection life cycle.</summary>
    void Disconnect();

    /// <summary>Starts the connection life cycle unless it is running.</summary>
    void Reconnect();
}
