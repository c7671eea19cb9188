namespace Platform.Sdk;

/// <summary>What the fake store answers: the outcome of every purchase and how many times it repeats its answer.</summary>
public sealed class FakeStoreSettings
{
    public StorePurchaseOutcome outcome { get; set; } = StorePurchaseOutcome.Succeeded;

    /// <summary>How many times each answer is delivered (stores are known to repeat a success).</summary>
    public int answers { get; set; } = 1;
}
