namespace Platform.Sdk;

/// <summary>A product the store sells: its id and its price as the store formats it.</summary>
public sealed record StoreProduct(string id, string formattedPrice);
