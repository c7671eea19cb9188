/*
 * Keeps the id and price text it was built with unchanged, and prints them with NullOrEmpty in
 * place of a null or empty value.
 */
namespace PSK;

/// <summary>A store product: id and formatted price.</summary>
public sealed class BankProduct(string id, string formattedPrice) : IBankProduct
{
    public string id { get; } = id;

    public string formattedPrice { get; } = formattedPrice;

    public override string ToString() =>
        (string.IsNullOrEmpty(id) ? "productId: NullOrEmpty" : "productId: '" + id + "'")
        + (string.IsNullOrEmpty(formattedPrice) ? ", formattedPrice: NullOrEmpty" : ", formattedPrice: " + formattedPrice);
}
