namespace Platform.Sdk;

/// <summary>How the stand-in bank ends a purchase.</summary>
public enum PskPurchaseOutcome
{
    Succeeded = 0,
    Failed = 1,
    Cancelled = 2,
    Pending = 3,
    NeverAnswers = 4,
}
