namespace Trn.FPSMemSpy;

/// <summary>A source of the collected record: adds its own keys, failing on a key already there.</summary>
public abstract class DataAbstract
{
    public void Collect(Dictionary<string, string> record) => Fill(record);

    protected abstract void Fill(Dictionary<string, string> record);
}
