namespace Trn.Analytics;

/// <summary>The publisher SDK's metrics.</summary>
public interface IPSKAnalytics
{
    void PskMetric(string name);
}
