namespace Platform.Sdk;

/// <summary>How a store purchase ends.</summary>
public enum StorePurchaseOutcome
{
    Succeeded = 0,
    Failed = 1,
    Cancelled = 2,

    /// <summary>The store never answers.</summary>
    NeverAnswers = 3,
}
