using Trn.Reference;

namespace Orn.Portable.Reference;

public partial class CurrencyRef
{
    /// <summary>Gives an absent exchange price an empty map, so readers never meet null; a present map stays.</summary>
    public override void CacheReference()
    {
        base.CacheReference();
        exchangePrice ??= new SerializableDictionary<EntityRefId, long>();
    }
}
