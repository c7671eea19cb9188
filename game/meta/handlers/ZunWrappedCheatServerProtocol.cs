using _PortableRequirements.Server;
using Orn.Portable.Datapackets;

namespace _Portable.Handlers;

/// <summary>The cheat handlers whose work the server host does.</summary>
public sealed class ZunWrappedCheatServerProtocol
{
    /// <summary>The host deletes the save.</summary>
    [ProtocolCommand(ServerCommands.cheatDeleteSave)]
    public DefaultCustomMessageResponsePayload HandleCheatDeleteSave(CheatDeleteSaveParameters parameters) => new();
}
