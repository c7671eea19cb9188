namespace Platform.Sdk;

/// <summary>A store product as the bank answers it.</summary>
public sealed record PskProduct(string? Sku, string? Price);
