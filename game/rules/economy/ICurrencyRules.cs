using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>How much of a currency the player holds and may hold.</summary>
public interface ICurrencyRules
{
    long GetQuantity(CurrencyRef currency);

    long GetLimit(CurrencyRef currency);
}
