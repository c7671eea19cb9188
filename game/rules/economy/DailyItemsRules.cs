/*
 * Limits how much of a counted item may be consumed per UTC day. The amount held lives in the
 * persistent counters, while this class keeps the consumed count and the last consume time per
 * item. GetItemInfo combines the two, and both CanConsume and Consume decide by its result.
 */
using System.Globalization;
using Orn.Portable.Reference;
using Orn.Portable.Utils;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Daily caps of consumption; what was consumed lapses at the UTC day boundary without a write.</summary>
public sealed class DailyItemsRules(IPlayRules playRules, ITimeOperations timeOperations, StateTransaction transaction) : IDailyItemsRules
{
    public DailyItemInfo GetItemInfo(DailyItemRef item)
    {
        var counter = playRules.persistent.GetCount(item);
        var consumed = ConsumedToday(item);
        // A limit below 1 means no daily cap. Otherwise, with 10 held, a cap of 3 and 2 consumed
        // today, 1 remains and the consumable count is 1.
        var remainingLimit = item.dailyConsumeLimit < 1 ? long.MaxValue : Math.Max(item.dailyConsumeLimit - consumed, 0);
        return new DailyItemInfo(Math.Min(counter, remainingLimit), remainingLimit, consumed);
    }

    public bool CanConsume(DailyItemRef item, long count) => GetItemInfo(item).count >= count;

    public void Consume(DailyItemRef item, long count) => transaction.Run(() =>
    {
        var info = GetItemInfo(item);
        if (info.count < count)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Can't consume item={0}; count={1}; info={2}", item.id, count, info));
        }

        var state = State(item);
        // Built on the count from info, not on the stored one, which may belong to an earlier day.
        // The info has to be read before the time below is overwritten.
        state.consumedCount = info.consumedCount + count;
        state.lastConsumeTime = playRules.timeContext.utcTime;
        playRules.persistent.Take(item, count);
    });

    private long ConsumedToday(DailyItemRef item)
    {
        var state = State(item);
        // The minimum time marks an item that was never consumed.
        if (state.lastConsumeTime.Ticks == timeOperations.MinValue().Ticks)
        {
            return 0;
        }

        // Compares the starts of both days, so consuming at 23:59 and asking at 00:01 counts as a
        // new day.
        var days = timeOperations.MillisecondsDifference(
            timeOperations.StartOfDay(playRules.timeContext.utcTime), timeOperations.StartOfDay(state.lastConsumeTime));
        return days switch
        {
            > 0 => 0,
            0 => state.consumedCount,

            // The clock went back: nothing more today.
            _ => item.dailyConsumeLimit,
        };
    }

    private DailyItemState State(DailyItemRef item) =>
        (playRules.gameState.dailyItems ??= new Dictionary<EntityRefId, DailyItemState>())
        .GetValue(item.id, timeOperations, static (_, ops) => new DailyItemState { lastConsumeTime = ops.MinValue() });
}
