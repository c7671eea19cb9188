namespace Trn.Ost.Portable;

/// <summary>A player's matchmaking rating.</summary>
public sealed class MatchmakingPlayerInfo
{
    public long MMR;
}
