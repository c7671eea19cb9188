namespace Trn.Game.Analytics;

/// <summary>The totals of the game state that analytics reads.</summary>
public interface IAnalyticsGameState
{
    long totalTimeInGame { get; set; }

    long totalMoneySpentMils { get; set; }

    string? lastPlayedMissionId { get; set; }

    DateTime lastSessionStartTime { get; set; }
}
