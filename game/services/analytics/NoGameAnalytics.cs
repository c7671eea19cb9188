using Trn.Ost.Portable;

namespace Trn.Game.Analytics;

/// <summary>Analytics that report nothing; their level analytics report nothing either.</summary>
public sealed class NoGameAnalytics : IGameAnalytics
{
    public ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data) => new NoLevelAnalytics();
}
