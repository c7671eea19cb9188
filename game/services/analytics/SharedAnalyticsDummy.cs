/*
 * Stands in for the publisher tracker with empty methods, so callers need no check of their own.
 */
using Trn.JSON;

namespace Trn.Analytics;

/// <summary>The publisher tracker in the editor: nothing is sent.</summary>
public sealed class SharedAnalyticsDummy(IJSON json) : ISharedAnalytics
{
    public IJSON json { get; } = json;

    /// <summary>
    /// Leaves the caller's map untouched, whereas SharedAnalytics adds the event's name and time to
    /// it.
    /// </summary>
    public void LogEvent(string evtName, IDictionary<string, object?> dict)
    {
    }

    public void LogException(Exception? exception)
    {
    }

    public void PskMetric(string name)
    {
    }

    public void SetRegDate(long time)
    {
    }

    public void SetPlayerId(string playerId)
    {
    }

    public void OnApplicationLoad(string env)
    {
    }
}
