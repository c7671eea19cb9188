namespace Orn.Portable.Datapackets;

/// <summary>The reply of a notification subscription, a command this system does not send.</summary>
public class NotificationsSubscribeResponsePayload
{
    public RejectReason reason;
}
