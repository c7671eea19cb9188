namespace Trn.Crashlytics;

/// <summary>Where the crash-log calls go for now.</summary>
public interface ICrashlyticsBridge
{
    void SetUserIdentifier(string identifier);

    void SetKeyValue(string key, string value);

    void Log(string message);

    void LogException(Exception? ex);

    void Flush();
}
