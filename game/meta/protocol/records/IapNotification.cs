namespace Orn.Portable.Datapackets;

/// <summary>A store purchase ready to be granted; the client answers it with "consumeIdNotification".</summary>
public class IapNotification : IServerNotification
{
    public string? productId;
    public string? transactionId;
}
