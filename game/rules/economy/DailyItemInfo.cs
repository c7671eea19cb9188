using System.Globalization;

namespace Trn.Ost.Portable;

/// <summary>What a daily item allows now: the consumable count, the rest of the daily cap and what was consumed today.</summary>
public readonly struct DailyItemInfo(long count, long remainingLimit, long consumedCount)
{
    public readonly long count = count;
    public readonly long remainingLimit = remainingLimit;
    public readonly long consumedCount = consumedCount;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(DailyItemInfo count={0}; remainingLimit={1}; consumedCount={2})", count, remainingLimit, consumedCount);
}
