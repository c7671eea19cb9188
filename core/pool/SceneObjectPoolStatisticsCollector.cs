using System.Runtime.InteropServices;

namespace Trn.Pooling;

/// <summary>Counts a pool's use per template name.</summary>
public sealed class SceneObjectPoolStatisticsCollector : ISceneObjectPoolStatisticsCollector, IObjectPoolingStatisticsReporter
{
    // Every name ever counted has a record, so its keys are the names mentioned so far.
    private readonly Dictionary<string, TemplateUseStatistics> _prewarmCreateCounts = new();

    public IEnumerable<string> UsedTemplates => _prewarmCreateCounts.Keys;

    public void RegisterFetch(string key) => Record(key).runtimeFetchCount++;

    public void RegisterCreate(string key) => Record(key).runtimeCreateCount++;

    public void RegisterReturn(string key) => Record(key).returnCount++;

    public void RegisterPush(string key) => Record(key).prewarmCreateCount++;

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

    // The key's record in place, a new one starting at all zeros.
    private ref TemplateUseStatistics Record(string key) =>
        ref CollectionsMarshal.GetValueRefOrAddDefault(_prewarmCreateCounts, key, out _);
}
