/*
 * Holds one session's build tags and region list as settable properties, each null until assigned.
 */
using Orn.Portable.Datapackets;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The server information of one session.</summary>
public sealed class ServerInfo : IServerInfo
{
    public string? moxBuildTag { get; set; }

    public string? pyxBuildTag { get; set; }

    public List<StartSessionResponsePayload.Region>? regions { get; set; }
}
