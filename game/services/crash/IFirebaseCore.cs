namespace Trn.Crashlytics;

/// <summary>Firebase's one dependency check and repair, after which Crashlytics and Analytics can be used.</summary>
public interface IFirebaseCore
{
    bool IsInitialized { get; }

    /// <summary>The check's outcome; the check runs once, later calls get the same task.</summary>
    Task<bool> InitAsync();
}
