/*
 * Forwards each call straight to the Crashlytics SDK; CrashlyticsWrapper switches to it once the
 * buffered calls have been replayed.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

/// <summary>Sends the crash-log calls to Crashlytics at once.</summary>
public sealed class CrashlyticsImpl : ICrashlyticsBridge
{
    private readonly FirebaseCrashlyticsSdk _crashlytics = FirebaseSdk.Current.Crashlytics;

    public void SetUserIdentifier(string identifier) => _crashlytics.SetUserId(identifier);

    public void SetKeyValue(string key, string value) => _crashlytics.SetCustomKey(key, value);

    public void Log(string message) => _crashlytics.Log(message);

    public void LogException(Exception? ex) => _crashlytics.LogException(ex);

    /// <summary>
    /// Has nothing to replay, since no call is held back here.
    /// </summary>
    public void Flush()
    {
    }
}
