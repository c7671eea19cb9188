namespace Orn.Portable.Datapackets;

/// <summary>The reply of "checkIdNotifications": the notifications waiting, each with its type key.</summary>
public class CheckIdNotificationsResponsePayload
{
    public List<IServerNotification>? idNotifications;
}
