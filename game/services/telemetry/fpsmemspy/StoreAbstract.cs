namespace Trn.FPSMemSpy;

/// <summary>An output of the collected records.</summary>
public abstract class StoreAbstract : IDisposable
{
    public abstract void Store(Dictionary<string, string> record);

    public virtual void Dispose()
    {
    }
}
