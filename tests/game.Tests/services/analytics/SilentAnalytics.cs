using Trn.Analytics;

namespace Game.Tests.Services.Analytics;

/// <summary>A Firebase sink that drops everything, for game analytics whose Firebase events a test does not read.</summary>
public sealed class SilentAnalytics : IAnalytics
{
    public void LogEvent(string evtName, IDictionary<string, object?> dict)
    {
    }

    public void LogException(Exception? exception)
    {
    }
}
