namespace Trn.Ost.Portable.Shared;

/// <summary>A player's coins, play time and statistics of one match.</summary>
public class EndGamePlayerStats
{
    public int coins;
    public int playTimeSeconds;
    public GameStatisticsForPlayer? statistics;
}
