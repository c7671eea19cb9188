/*
 * Declares what subscribe, unsubscribe and message notifications have in common.
 */
namespace Trn.NewTransport;

/// <summary>A server notification.</summary>
public interface INotification
{
    string? channel { get; }

    string? notificationId { get; }

    long notificationTime { get; }
}
