namespace Trn.Services;

/// <summary>A store product: id and formatted price.</summary>
public sealed record BankProduct(string id, string formattedPrice) : IBankProduct;
