namespace Trn.FPSMemSpy;

/// <summary>Profiler data: "0", as no profiler feeds it in this build.</summary>
public sealed class DataProfiler : DataAbstract
{
    protected override void Fill(Dictionary<string, string> record) => record.Add("profilerData", "0");
}
