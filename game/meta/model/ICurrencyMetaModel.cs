/*
 * Reports currency amounts and limits, and the time until the next unit or the full amount, zero
 * when nothing recovers.
 */
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Currency amounts, limits and recovery times.</summary>
public interface ICurrencyMetaModel
{
    long GetQuantity(CurrencyRef currencyRef);

    long GetLimit(CurrencyRef currencyRef);

    TimeSpan GetTimeUntilNextRecover(CurrencyRef currencyRef);

    TimeSpan GetTimeUntilFullRecover(CurrencyRef currencyRef);
}
