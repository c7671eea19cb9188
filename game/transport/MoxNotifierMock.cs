/*
 * Satisfies IMoxNotifier with no socket behind it. Its subjects are handed out but nothing pushes
 * into them, so subscribers get neither values nor completion, and connecting or disconnecting
 * changes no state.
 */
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.NewTransport;

namespace Trn.Ost;

/// <summary>The channel the running client registers: never connected, never signals anything.</summary>
public sealed class MoxNotifierMock : IMoxNotifier
{
    private readonly Subject<ISubscribeNotification> _subscribe = new();
    private readonly Subject<IUnsubscribeNotification> _unsubscribe = new();
    private readonly IReadOnlyReactiveProperty<bool> _connected = new ReactiveProperty<bool>(false).ToReadOnly();

    public IObservable<ISubscribeNotification> subscribeNotifications => _subscribe;

    public IObservable<IUnsubscribeNotification> unsubscribeNotifications => _unsubscribe;

    public IReadOnlyReactiveProperty<bool> connected => _connected;

    /// <summary>
    /// Builds a new subject on each call, so no state is kept per message type T.
    /// </summary>
    public IObservable<IMessageNotification<T>> ObserveMessageNotifications<T>() => new Subject<IMessageNotification<T>>();

    public void Disconnect()
    {
    }

    public void Reconnect()
    {
    }
}
