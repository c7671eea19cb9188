/*
 * Splits profile questions between two sources: the protocol gives the own id and other players'
 * profiles, the local rules give the own profile.
 */
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Profiles: the own one from the rules, others' from the server.</summary>
public sealed class PlayersModel(IPlayRules playRules, IServerProtocol serverProtocol) : IPlayersModel
{
    /// <summary>
    /// Two nulls match, so null counts as self while the protocol has no player id.
    /// </summary>
    public bool IsSelf(string? playerId) => string.Equals(playerId, serverProtocol.playerId, StringComparison.Ordinal);

    public async Task<PlayerProfile?> LoadProfile(string playerId) => (await serverProtocol.GetPlayerProfile(playerId)).profile;

    public PlayerProfile GetSelfProfile() => playRules.player.GetProfile();
}
