namespace Trn.Crashlytics;

/// <summary>
/// The crash log: calls are queued until Firebase is ready, then replayed to Crashlytics before any later call; when
/// Firebase cannot be used, the queue and every later call are dropped.
/// </summary>
public sealed class CrashlyticsWrapper(IFirebaseCore firebaseCore) : ICrashlytics
{
    private readonly IFirebaseCore _firebaseCore = firebaseCore;
    private ICrashlyticsBridge _destination = new CrashlyticsBuffer();

    public void Initialize() => _ = InitializeAsync();

    public void SetUserIdentifier(string identifier) => _destination.SetUserIdentifier(identifier);

    public void SetKeyValue(string key, string value) => _destination.SetKeyValue(key, value);

    public void Log(string message) => _destination.Log(message);

    public void LogException(Exception? ex) => _destination.LogException(ex);

    // Resumes on the caller's context, the main thread; a replay that fails leaves the buffer in place.
    private async Task InitializeAsync()
    {
        if (await _firebaseCore.InitAsync())
        {
            _destination.Flush();
            _destination = new CrashlyticsImpl();
        }
        else
        {
            _destination = new CrashlyticsMock();
        }
    }
}
