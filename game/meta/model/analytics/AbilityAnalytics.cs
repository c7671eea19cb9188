namespace Trn.Kap.Meta.Model.Analytics;

/// <summary>An ability as analytics see it: its level.</summary>
public sealed class AbilityAnalytics
{
    public int lvl;
}
