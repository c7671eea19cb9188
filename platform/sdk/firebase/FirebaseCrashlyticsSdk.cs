/*
 * Appends one line per call to a single list, so the order of ids, keys, messages and exceptions
 * can be read back.
 */
namespace Platform.Sdk;

/// <summary>Crashlytics; every call is recorded as one line.</summary>
public sealed class FirebaseCrashlyticsSdk
{
    public List<string> calls { get; } = [];

    public void SetUserId(string identifier) => calls.Add("SetUserId " + identifier);

    public void SetCustomKey(string key, string value) => calls.Add("SetCustomKey " + key + " " + value);

    public void Log(string message) => calls.Add("Log " + message);

    /// <summary>
    /// A null exception still adds a line, with nothing after the prefix.
    /// </summary>
    public void LogException(Exception? exception) => calls.Add("LogException " + exception?.Message);
}
