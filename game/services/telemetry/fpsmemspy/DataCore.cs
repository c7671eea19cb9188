namespace Trn.FPSMemSpy;

/// <summary>Frame rate and memory: "0", as the counter they come from is empty in this build.</summary>
public sealed class DataCore : DataAbstract
{
    protected override void Fill(Dictionary<string, string> record)
    {
        record.Add("fps", "0");
        record.Add("mem", "0");
    }
}
