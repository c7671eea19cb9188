namespace Trn.Pooling;

/// <summary>Counts per template name how a pool is used.</summary>
public interface ISceneObjectPoolStatisticsCollector
{
    void RegisterFetch(string key);

    void RegisterCreate(string key);

    void RegisterReturn(string key);

    void RegisterPush(string key);
}
