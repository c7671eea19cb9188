/*
 * Names one store purchase by its ids, either of which may be null.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "consumeIdNotification".</summary>
public class ConsumeInAppNotificationParameters : ClientTimeMessageParameters
{
    public string? transactionId;
    public string? productId;
}
