/*
 * Collects metrics from both overloads in one list, in call order; an id of 0 with a code marks
 * the by-code form.
 */
namespace Platform.Sdk;

/// <summary>The SDK's metrics; added metrics are recorded.</summary>
public sealed class PskMetrics
{
    public List<PskMetric> added { get; } = [];

    public void AddMetric(int id, long value, int level, long objectId) => added.Add(new PskMetric(id, null, value, level, objectId));

    public void AddMetric(string code, long value, int level, long objectId) => added.Add(new PskMetric(0, code, value, level, objectId));
}
