namespace Trn.Crashlytics;

/// <summary>The crash log: user id, custom keys, log lines and errors.</summary>
public interface ICrashlytics
{
    void Initialize();

    void SetUserIdentifier(string identifier);

    void SetKeyValue(string key, string value);

    void Log(string message);

    void LogException(Exception? ex);
}
