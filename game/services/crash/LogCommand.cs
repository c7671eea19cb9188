/*
 * Holds one log line until CrashlyticsBuffer.Flush replays it.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

public sealed record LogCommand(string message) : ICrashlyticsCommand
{
    public void Replay(FirebaseCrashlyticsSdk crashlytics) => crashlytics.Log(message);
}
