using Game.Performance;
using Trn.Game.Simulation;
using Trn.Ost.Portable;

/// <summary>The per-battle services of the Analytics context, assigned by the battle scope; the context does not own them.</summary>
public sealed partial class AnalyticsContext
{
    public ILevelAnalytics levelAnalytics = null!;
    public IGameplayPerformanceEvaluator gameplayPerformanceEvaluator = null!;
}
