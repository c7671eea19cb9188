namespace Platform.Sdk;

/// <summary>The store transaction of a purchase.</summary>
public sealed record PskTransaction(string? TransactionIdentifier);
