using System.Globalization;
using Platform.Sdk;
using Trn.Crashlytics;
using Trn.Services;

namespace Trn.Analytics;

/// <summary>
/// Firebase Analytics: enables collection with the player id once Firebase is ready; each call made before then is
/// sent by a continuation of its own on the main thread once the check has finished.
/// </summary>
public sealed class FirebaseAnalytics : IAnalytics
{
    private readonly IFirebaseCore firebaseCore;
    private readonly FirebaseAnalyticsSdk _sdk = FirebaseSdk.Current.Analytics;
    private Task? _waiting;

    public FirebaseAnalytics(IFirebaseCore firebaseCore, string playerId)
    {
        this.firebaseCore = firebaseCore;
        WhenReady(() =>
        {
            try
            {
                _sdk.SetAnalyticsCollectionEnabled(true);
                _sdk.SetUserId(playerId);
            }
            catch (Exception)
            {
                // Analytics stays off; nothing else depends on it.
            }
        });
    }

    public void LogEvent(string evtName, IDictionary<string, object?> dict)
    {
        var parameters = dict.Select(entry => new FirebaseParameter(entry.Key, Convert.ToString(entry.Value, CultureInfo.InvariantCulture))).ToArray();
        WhenReady(() => _sdk.LogEvent(evtName, parameters));
    }

    public void LogException(Exception? exception) =>
        WhenReady(() => _sdk.LogEvent("exception", new FirebaseParameter("stack", exception?.StackTrace)));

    // Calls made before the check finished wait in one chain, so a later call never overtakes them.
    private void WhenReady(Action send)
    {
        if (firebaseCore.IsInitialized && (_waiting is null || _waiting.IsCompleted))
        {
            send();
            return;
        }

        _waiting = (_waiting ?? firebaseCore.InitAsync()).ContinueWith(_ => send(), CancellationToken.None, TaskContinuationOptions.None, SdkMainThread.CurrentScheduler());
    }
}
