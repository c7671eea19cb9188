namespace Platform.Sdk;

/// <summary>
/// Firebase as a scriptable stand-in: the dependency check answers the status set, or faults, and Crashlytics and
/// Analytics record what they are given.
/// </summary>
public sealed class FirebaseSdk
{
    public const string CheckFaultMessage = "The dependency check failed";

    private static readonly Ambient<FirebaseSdk> Instance = new(() => new FirebaseSdk());

    public static FirebaseSdk Current => Instance.Current;

    public SdkCallbacks callbacks { get; } = new();

    public DependencyStatus status { get; set; } = DependencyStatus.Available;

    /// <summary>Whether the check's task faults instead of answering.</summary>
    public bool checkFaults { get; set; }

    public int checks { get; private set; }

    public FirebaseCrashlyticsSdk Crashlytics { get; } = new();

    public FirebaseAnalyticsSdk Analytics { get; } = new();

    public static IDisposable Use(FirebaseSdk sdk) => Instance.Use(sdk);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        checks++;
        var answer = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var (result, faults) = (status, checkFaults);
        callbacks.Deliver(() =>
        {
            if (faults)
            {
                answer.SetException(new InvalidOperationException(CheckFaultMessage));
            }
            else
            {
                answer.SetResult(result);
            }
        });
        return answer.Task;
    }
}
