namespace Platform.Sdk;

/// <summary>The products a product request asks for.</summary>
public sealed class PskProductsRequest
{
    public List<string> consumables { get; } = [];

    public void AddConsumable(string productId) => consumables.Add(productId);
}
