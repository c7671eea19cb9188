namespace Trn.Crashlytics;

/// <summary>The crash log off phones: every call does nothing.</summary>
public sealed class CrashlyticsWrapper_Mock : ICrashlytics
{
    public void Initialize()
    {
    }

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
}
