namespace Platform.Sdk;

/// <summary>What the bank reports of one purchase; any part may be missing.</summary>
public sealed record PskPurchaseResult(string? ProductIdentifier, PskProduct? Product, PskTransaction? Transaction, PskError? Error);
