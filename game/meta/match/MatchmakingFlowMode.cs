namespace Trn.Ost.Portable.Shared;

/// <summary>How a match was made.</summary>
public enum MatchmakingFlowMode
{
    PvP = 0,
    Code = 1,
}
