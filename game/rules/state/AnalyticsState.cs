/*
 * Holds plain totals behind IAnalyticsGameState, the type GameState stores, so code can use them
 * without depending on this class.
 */
using Trn.Game.Analytics;

namespace Trn.Ost.Portable;

/// <summary>Totals kept for analytics.</summary>
public class AnalyticsState : IAnalyticsGameState
{
    public long totalTimeInGame { get; set; }

    public long totalMoneySpentMils { get; set; }

    public string? lastPlayedMissionId { get; set; }

    public DateTime lastSessionStartTime { get; set; }
}
