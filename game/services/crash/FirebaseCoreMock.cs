namespace Trn.Crashlytics;

/// <summary>Firebase off phones: ready at once.</summary>
public sealed class FirebaseCoreMock : IFirebaseCore
{
    public bool IsInitialized { get; private set; }

    public Task<bool> InitAsync()
    {
        IsInitialized = true;
        return Task.FromResult(true);
    }
}
