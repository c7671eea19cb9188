namespace Trn.NewTransport;

/// <summary>A notification of type "unsubscribe".</summary>
public interface IUnsubscribeNotification : INotification
{
}
