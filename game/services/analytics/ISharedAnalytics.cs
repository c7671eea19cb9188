namespace Trn.Analytics;

/// <summary>The publisher tracker: events and metrics.</summary>
public interface ISharedAnalytics : IPSKAnalytics, IAnalytics
{
}
