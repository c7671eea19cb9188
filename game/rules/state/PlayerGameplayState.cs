namespace Trn.Ost.Portable;

/// <summary>Matchmaking score and win and loss counters.</summary>
public class PlayerGameplayState
{
    public long score;
    public long bestScoreEver;
    public int totalWinCount;
    public int matchNum;
    public int totalLoseCount;
    public IList<DateTime>? losesInRowDateTimes;
    public int winsInRow;
    public int losesInRow;
}
