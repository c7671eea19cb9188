/*
 * Keeps an error, possibly null, until CrashlyticsBuffer.Flush replays it.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

public sealed record LogExceptionCommand(Exception? error) : ICrashlyticsCommand
{
    public void Replay(FirebaseCrashlyticsSdk crashlytics) => crashlytics.LogException(error);
}
