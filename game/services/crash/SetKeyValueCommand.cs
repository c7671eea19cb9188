/*
 * Holds one custom key and value until CrashlyticsBuffer.Flush replays it.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

public sealed record SetKeyValueCommand(string key, string value) : ICrashlyticsCommand
{
    public void Replay(FirebaseCrashlyticsSdk crashlytics) => crashlytics.SetCustomKey(key, value);
}
