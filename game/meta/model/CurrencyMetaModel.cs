/*
 * Reads currency amounts and limits from the rules and works out the remaining recovery time. Both
 * time queries give zero once the quantity reaches the limit; otherwise they subtract what
 * StepPassed says is already over of the current interval.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Currency queries; recovery times count from the time passed in the current recovery step.</summary>
public sealed class CurrencyMetaModel(IPlayRules playRules) : ICurrencyMetaModel
{
    public long GetQuantity(CurrencyRef currencyRef) => playRules.currencyRules.GetQuantity(currencyRef);

    public long GetLimit(CurrencyRef currencyRef) => playRules.currencyRules.GetLimit(currencyRef);

    public TimeSpan GetTimeUntilNextRecover(CurrencyRef currencyRef)
    {
        var interval = currencyRef.interval;
        if (interval <= 0 || GetQuantity(currencyRef) >= GetLimit(currencyRef))
        {
            return TimeSpan.Zero;
        }

        return TimeSpan.FromSeconds(interval - StepPassed(currencyRef));
    }

    public TimeSpan GetTimeUntilFullRecover(CurrencyRef currencyRef)
    {
        var interval = currencyRef.interval;
        var quantity = GetQuantity(currencyRef);
        var limit = GetLimit(currencyRef);
        if (interval == 0 || quantity >= limit)
        {
            return TimeSpan.Zero;
        }

        // Whole steps after the current one, plus the rest of the current one. With interval 60,
        // limit 5, quantity 2 and 70 seconds passed: 60 * 2 + 60 - 10 = 170 seconds.
        return TimeSpan.FromSeconds((interval * Math.Max(limit - quantity - 1, 0)) + interval - StepPassed(currencyRef));
    }

    private long StepPassed(CurrencyRef currencyRef) => playRules.persistent.GetTimePassed(currencyRef) % currencyRef.interval;
}
