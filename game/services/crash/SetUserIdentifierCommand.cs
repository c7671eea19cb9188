/*
 * Holds the user id until CrashlyticsBuffer.Flush replays it.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

public sealed record SetUserIdentifierCommand(string id) : ICrashlyticsCommand
{
    public void Replay(FirebaseCrashlyticsSdk crashlytics) => crashlytics.SetUserId(id);
}
