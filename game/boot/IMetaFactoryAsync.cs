namespace Trn.Kap.Meta;

/// <summary>Turns a booted or soft-restarted client into a running meta game.</summary>
public interface IMetaFactoryAsync
{
    /// <summary>Sends one text per step to <paramref name="progress"/>; the result is the open meta scope.</summary>
    Task<IDisposable> LoadMeta(IObserver<string> progress);
}
