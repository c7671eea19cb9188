using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One player's line of a match result.</summary>
public sealed class PlayerMatchResultForPlayer
{
    public string? playerId;
    public string? nickname;
    public int place;
    public EntityRefId scooterRefId;
    public int mmrOld;
    public int mmrDelta;
    public bool hasFinished;
    public bool hasAbandoned;
}
