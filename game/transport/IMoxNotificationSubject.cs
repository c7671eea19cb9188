namespace Trn.NewTransport;

/// <summary>Parses received notification texts and routes them by type to the streams observers asked for.</summary>
public interface IMoxNotificationSubject
{
    IObservable<T> ObserveNotifications<T>();

    void OnNextMessage(string message);
}
