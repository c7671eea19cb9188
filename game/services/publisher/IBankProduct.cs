namespace PSK;

/// <summary>A product of the store as the store wrapper lists it.</summary>
public interface IBankProduct
{
    string id { get; }

    string formattedPrice { get; }
}
