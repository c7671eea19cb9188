namespace Platform.Sdk;

/// <summary>The bank's answer to a product request: the products it sells among those asked.</summary>
public sealed record PskProductsResponse(IReadOnlyList<PskProduct> ValidProducts);
