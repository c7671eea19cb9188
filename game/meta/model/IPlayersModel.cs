using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Players' profiles, the own one and others'.</summary>
public interface IPlayersModel
{
    bool IsSelf(string? playerId);

    Task<PlayerProfile?> LoadProfile(string playerId);

    PlayerProfile GetSelfProfile();
}
