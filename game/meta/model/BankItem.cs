using Orn.Portable.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>One entry of the real-money store list.</summary>
public sealed class BankItem(BankItemRef bankItemRef, IapRef iapRef)
{
    /// <summary>The store's formatted price; none until the item has been listed once.</summary>
    public string? price { get; set; }

    public IapRef iapRef { get; } = iapRef;

    public BankItemRef bankItemRef { get; } = bankItemRef;
}
