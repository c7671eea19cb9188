namespace Orn.Portable.Datapackets;

/// <summary>The base of the commands that carry the data version but no client time.</summary>
public class ServerTimeMessageParameters : IVersionedMessageParameters
{
    public string? version { get; set; }

    public override string ToString() => "version=" + version;
}
