namespace Trn.Pooling;

/// <summary>Counts a pool's use per template name.</summary>
public sealed class SceneObjectPoolStatisticsCollector : ISceneObjectPoolStatisticsCollector, IObjectPoolingStatisticsReporter
{
    private readonly Dictionary<string, TemplateUseStatistics> _prewarmCreateCounts = new();
    private readonly HashSet<string> _mentionedIds = new();

    public IEnumerable<string> UsedTemplates => _mentionedIds;

    public void RegisterFetch(string key) => Count(key, (ref TemplateUseStatistics s) => s.runtimeFetchCount++);

    public void RegisterCreate(string key) => Count(key, (ref TemplateUseStatistics s) => s.runtimeCreateCount++);

    public void RegisterReturn(string key) => Count(key, (ref TemplateUseStatistics s) => s.returnCount++);

    public void RegisterPush(string key) => Count(key, (ref TemplateUseStatistics s) => s.prewarmCreateCount++);

    public TemplateUseStatistics GetStatistics(string? key)
    {
        var sum = default(TemplateUseStatistics);
        foreach (var (name, record) in _prewarmCreateCounts)
        {
            if (string.IsNullOrEmpty(key) || name.Contains(key, StringComparison.Ordinal))
            {
                sum += record;
            }
        }

        return sum;
    }

    private void Count(string key, Increment increment)
    {
        _mentionedIds.Add(key);
        _prewarmCreateCounts.TryGetValue(key, out var record);
        increment(ref record);
        _prewarmCreateCounts[key] = record;
    }

    private delegate void Increment(ref TemplateUseStatistics record);
}
