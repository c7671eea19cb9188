namespace Orn.Portable.Datapackets;

/// <summary>The reply of "consumeIdNotification".</summary>
public class ConsumeInAppNotificationPayload
{
}
