/*
 * Checks that a statistics query adds up the counts of the templates whose name contains the key.
 * One fixed set of registrations is queried with different keys.
 */
using Trn.Pooling;

namespace Core.Tests.pool;

public class SceneObjectPoolStatisticsCollectorTests
{
    /// <summary>
    /// The match is case-sensitive: "arrow" takes in "arrow" and "fire arrow", 1 + 2 = 3 fetches,
    /// but not the 4 of "Arrow". An empty or null key matches every name, 1 + 2 + 4 = 7, and an
    /// unknown key gives zeros instead of failing.
    /// </summary>
    [Theory]
    [InlineData("arrow", 3, 2)]
    [InlineData("fire", 2, 0)]
    [InlineData("Arrow", 4, 0)]
    [InlineData("", 7, 2)]
    [InlineData(null, 7, 2)]
    [InlineData("missing", 0, 0)]
    public void StatisticsSumEveryNameContainingTheKey(string? key, int fetches, int returns)
    {
        var collector = new SceneObjectPoolStatisticsCollector();
        collector.RegisterFetch("arrow");
        collector.RegisterReturn("arrow");
        collector.RegisterReturn("arrow");
        collector.RegisterFetch("fire arrow");
        collector.RegisterFetch("fire arrow");
        foreach (var _ in Enumerable.Range(0, 4))
        {
            collector.RegisterFetch("Arrow");
        }

        var sum = collector.GetStatistics(key);

        Assert.Equal((fetches, returns), (sum.runtimeFetchCount, sum.returnCount));
        Assert.Equal(new[] { "Arrow", "arrow", "fire arrow" }, collector.UsedTemplates.Order(StringComparer.Ordinal));
    }
}
