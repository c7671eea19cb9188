using Orn.Portable.Datapackets;

namespace Trn.Kap.Meta.Protocol;

/// <summary>What the session start told of the server: its build tags and regions.</summary>
public interface IServerInfo
{
    string? moxBuildTag { get; set; }

    string? pyxBuildTag { get; set; }

    List<StartSessionResponsePayload.Region>? regions { get; set; }
}
