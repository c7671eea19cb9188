using Platform.Sdk;

namespace Trn.Crashlytics;

/// <summary>One queued crash-log call.</summary>
public interface ICrashlyticsCommand
{
    void Replay(FirebaseCrashlyticsSdk crashlytics);
}
