namespace Trn.NewTransport;

/// <summary>A notification of type "message"; covariant, so a payload of class P is also a message of each Q that P is.</summary>
public interface IMessageNotification<out TPayload> : INotification
{
    string? clientId { get; }

    string? messageType { get; }

    TPayload payload { get; }
}
