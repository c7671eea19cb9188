namespace Platform.Sdk;

/// <summary>The store's answer to one purchase.</summary>
public sealed record StorePurchase(string productId, string transactionId, StorePurchaseOutcome outcome, string? message);
