namespace Orn.Portable.Datapackets;

/// <summary>Parameters of a command this system does not send.</summary>
public class NotificationsSubscribeParameters : ClientTimeMessageParameters
{
}
