namespace Trn.Ost.Portable;

/// <summary>Applies match results to the player's score, counters and rewards.</summary>
public interface IPlayerMatchmakingRules
{
}
