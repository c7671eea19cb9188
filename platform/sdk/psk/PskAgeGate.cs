namespace Platform.Sdk;

/// <summary>The SDK's age gate: it completes with the result and the error set, without error unless told otherwise.</summary>
public sealed class PskAgeGate(SdkCallbacks callbacks)
{
    public List<(string appId, string secret)> setups { get; } = [];

    public PskAgeGateParameters Parameters { get; } = new();

    public PskCoppaResult result { get; set; } = PskCoppaResult.NoUpdates;

    public PskError? error { get; set; }

    /// <summary>How many times the completion is called (the game counts only the first).</summary>
    public int completions { get; set; } = 1;

    public void Setup(string appId, string secret) => setups.Add((appId, secret));

    public void ShowCOPPAFlowIfNeeded(Action<PskCoppaResult, PskError?> completion)
    {
        var (answer, fault, times) = (result, error, completions);
        callbacks.Deliver(() =>
        {
            for (var i = 0; i < times; i++)
            {
                completion(answer, fault);
            }
        });
    }
}
