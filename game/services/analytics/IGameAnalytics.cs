using Trn.Ost.Portable;

namespace Trn.Game.Analytics;

/// <summary>The game's analytics, as a battle uses them.</summary>
public interface IGameAnalytics
{
    /// <summary>The level analytics of one battle, carrying the data's run id into its events.</summary>
    ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data);
}
