namespace Trn.Ost.Portable;

/// <summary>Counts the totals kept for analytics.</summary>
public interface IAnalyticsRules
{
}
