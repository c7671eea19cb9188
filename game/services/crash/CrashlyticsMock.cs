/*
 * Takes the buffer's place in CrashlyticsWrapper when Firebase is not available, so later calls no
 * longer pile up in memory.
 */
namespace Trn.Crashlytics;

/// <summary>Drops every crash-log call.</summary>
public sealed class CrashlyticsMock : ICrashlyticsBridge
{
    public void SetUserIdentifier(string identifier)
    {
    }

    public void SetKeyValue(string key, string value)
    {
    }

    public void Log(string message)
    {
    }

    public void LogException(Exception? ex)
    {
    }

    public void Flush()
    {
    }
}
