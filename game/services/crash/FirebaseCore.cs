/*
 * Shares one dependency check among all callers: the first InitAsync starts it, and later calls
 * get the same task, finished or not.
 */
using Platform.Sdk;

namespace Trn.Crashlytics;

/// <summary>Runs Firebase's dependency check once: ready only when it reports "available"; a failed check counts as not ready.</summary>
public sealed class FirebaseCore : IFirebaseCore
{
    private readonly FirebaseSdk _sdk = FirebaseSdk.Current;
    private TaskCompletionSource<bool>? _initialization;

    public bool IsInitialized { get; private set; }

    public Task<bool> InitAsync()
    {
        if (_initialization is not null)
        {
            return _initialization.Task;
        }

        // Stored before the check starts, so a call made meanwhile joins it. Awaiting code is
        // queued rather than run inside SetResult.
        _initialization = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Check(_initialization);
        return _initialization.Task;
    }

    private async Task Check(TaskCompletionSource<bool> initialization)
    {
        bool available;
        try
        {
            available = await _sdk.CheckAndFixDependenciesAsync() == DependencyStatus.Available;
        }
        catch (Exception)
        {
            // Turns an exception into false, so callers awaiting the task need no handler for a
            // failed check.
            available = false;
        }

        initialization.SetResult(available);
        IsInitialized = available;
    }
}
