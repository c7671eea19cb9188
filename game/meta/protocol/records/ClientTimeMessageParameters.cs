using System.Globalization;

namespace Orn.Portable.Datapackets;

/// <summary>The base of the commands stamped with the data version and the client time.</summary>
public class ClientTimeMessageParameters : ITimeMessageParameters, IVersionedMessageParameters
{
    public string? version { get; set; }

    public long utcTime { get; set; }

    public override string ToString() => "version=" + version + " utcTime=" + utcTime.ToString(CultureInfo.InvariantCulture);
}
