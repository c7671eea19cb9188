namespace Trn.NewTransport;

/// <summary>A notification of type "subscribe".</summary>
public interface ISubscribeNotification : INotification
{
}
