namespace Orn.Portable.Datapackets;

/// <summary>The reply of every command without a reply of its own.</summary>
public class DefaultCustomMessageResponsePayload
{
}
