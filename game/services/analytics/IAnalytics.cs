namespace Trn.Analytics;

/// <summary>An analytics output: named events of fields, and exceptions.</summary>
public interface IAnalytics
{
    void LogEvent(string evtName, IDictionary<string, object?> dict);

    void LogException(Exception? exception);
}
