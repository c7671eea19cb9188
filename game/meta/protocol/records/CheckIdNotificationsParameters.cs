namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "checkIdNotifications".</summary>
public class CheckIdNotificationsParameters : ClientTimeMessageParameters
{
}
