/*
 * Computes counters that refill over time from a stored count and a stored start time. Reads
 * derive the current count from the elapsed time without storing it. Take and Give first turn the
 * regained amount into stored count and move the start time on, then change the count. The minimum
 * time serves as the mark for a start time not yet set, in which case the design entity's recovery
 * type supplies one.
 */
using System.Globalization;
using Orn.Portable.Reference;
using Orn.Portable.Utils;

namespace Trn.Ost.Portable;

/// <summary>Keeps the counters of persistent items, currencies and daily items included, in the game state.</summary>
/// <remarks>Regained amounts are not stored until a take or a give turns them into count.</remarks>
public sealed class PersistentRules(IPlayRules playRules, ITimeOperations timeOperations, StateTransaction transaction) : IPersistentRules
{
    private DateTime Now => playRules.timeContext.utcTime;

    /// <summary>
    /// A limit below 1 means unlimited.
    /// </summary>
    public long GetLimit(PersistentRef itemRef) => itemRef.limit >= 1 ? itemRef.limit : long.MaxValue;

    public DateTime GetStartTime(PersistentRef itemRef)
    {
        var stored = State(itemRef).startTime;
        if (!IsEpoch(stored))
        {
            return stored;
        }

        return itemRef.startRecoveryType switch
        {
            StartRecoveryType.OnCreation => playRules.gameState.creationTime,
            StartRecoveryType.OnTutorialFinished => IsEpoch(playRules.gameState.tutorial!.finishTime)
                ? timeOperations.MaxValue()
                : playRules.gameState.tutorial.finishTime,
            StartRecoveryType.ClaimMaxFirstTime => timeOperations.MinValue(),
            _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Unhandled enum {0}", itemRef.startRecoveryType)),
        };
    }

    /// <summary>
    /// Gives 0 for an item without recovery, and also when the start lies after the current time.
    /// </summary>
    public long GetTimePassed(PersistentRef itemRef) =>
        itemRef.interval < 1 ? 0 : Math.Max(0, timeOperations.SecondsDifference(Now, GetStartTime(itemRef)));

    public long GetCount(PersistentRef itemRef)
    {
        var count = State(itemRef).count;
        var room = Math.Max(unchecked(GetLimit(itemRef) - count), 0);
        // A count at or above the limit is returned as it is, so an amount given beyond the limit
        // is not cut back.
        if (room < 1 || itemRef.interval < 1)
        {
            return count;
        }

        var steps = (long)Math.Floor((double)GetTimePassed(itemRef) / itemRef.interval);
        // With 3 stored, a limit of 10, 2 per 60 seconds and 200 seconds passed, 3 steps regain 6
        // and the count is 9. After 300 seconds the 10 regained are held to the room of 7. The
        // 128-bit product keeps long spans from overflowing before the cap applies.
        return count + (long)Int128.Min((Int128)itemRef.countPerInterval * steps, room);
    }

    public long GetTimeLeft(PersistentRef itemRef)
    {
        var start = GetStartTime(itemRef);
        if (itemRef.interval <= 0 || IsEpoch(start))
        {
            return 0;
        }

        var passed = Math.Max(0, timeOperations.SecondsDifference(Now, start));
        // With an interval of 60 and 130 seconds passed, 50 are left. Exactly on a step the full
        // interval is returned, not 0.
        return itemRef.interval - (passed % itemRef.interval);
    }

    public void ResetTime(PersistentRef itemRef) => State(itemRef).startTime = Now;

    public bool CanTake(PersistentRef itemRef, long count) => GetCount(itemRef) >= count;

    public void FillDetailedTakeReport(PersistentRef itemRef, long count, IInventoryTakeReporter reporter)
    {
        var held = GetCount(itemRef);
        if (held < count)
        {
            reporter.NotEnough(itemRef, count - held);
        }
    }

    public void Take(PersistentRef itemRef, long count) => transaction.Run(() =>
    {
        var held = GetCount(itemRef);
        // The second test covers a negative count, where the subtraction would raise the counter
        // and could leave the 64-bit range.
        if (held < count || !InventoryUtils.FitsCount((Int128)held - count))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Can't take {0} in amount of {1}", itemRef.id, count));
        }

        // Must come before the limit test and the subtraction, since both work on the stored count
        // and would otherwise miss what was regained.
        ConvertVirtualToRealCount(itemRef);
        var state = State(itemRef);
        // Without the restart, time that passed while the counter was full would count as recovery
        // and refill the taken amount at once.
        if (state.count >= GetLimit(itemRef) && !IsEpoch(state.startTime))
        {
            // Taking from a full counter starts a new recovery cycle now.
            state.startTime = Now;
        }

        state.count -= count;
    });

    /// <remarks>A give that would carry the count past the 64-bit range is refused before anything changes.</remarks>
    public void Give(PersistentRef itemRef, long count, IInventoryGiveReporter reporter)
    {
        var held = GetCount(itemRef);
        // Items that may exceed their limit skip the clamp and take the full amount.
        if (!itemRef.canExceedLimit)
        {
            count = InventoryUtils.ClampGiveAmount(held, count, GetLimit(itemRef));
        }

        if (!InventoryUtils.FitsCount((Int128)held + count))
        {
            throw new RuleException(string.Format(
                CultureInfo.InvariantCulture, "Can't give {0} in amount of {1}: the count {2} would overflow", itemRef.id, count, held));
        }

        // Reports the amount after clamping, which can be less than the caller asked for.
        reporter.WillGive(itemRef, count);
        ConvertVirtualToRealCount(itemRef);
        State(itemRef).count += count;
    }

    /// <summary>Stores the regained amount and moves the recovery clock on by the whole steps it took.</summary>
    private void ConvertVirtualToRealCount(PersistentRef itemRef)
    {
        // Such items regain nothing, and the test also keeps the division below from dividing by
        // zero.
        if (itemRef.interval < 1 || itemRef.countPerInterval < 1)
        {
            return;
        }

        var count = GetCount(itemRef);
        var state = State(itemRef);
        var diff = count - state.count;
        if (diff > 0)
        {
            var seconds = unchecked((int)(itemRef.interval * (diff / itemRef.countPerInterval)));
            // Keeps the unfinished part of a step: 6 regained at 2 per 60 seconds moves the start
            // by 180 seconds, so of 200 passed, 20 still count towards the next step. GetStartTime
            // is used because the stored time may still be the unset mark.
            state.startTime = timeOperations.Add(GetStartTime(itemRef), timeOperations.CreateTimeSpan(0, 0, seconds));
        }

        state.count = count;
    }

    /// <summary>
    /// Supplies a record on first access, reads included, with count 0 and the unset start time.
    /// </summary>
    private PersistentState State(PersistentRef itemRef) =>
        (playRules.gameState.persistent ??= new Dictionary<Trn.Reference.EntityRefId, PersistentState>())
        .GetValue(itemRef.id, timeOperations, static (_, ops) => new PersistentState { startTime = ops.MinValue() });

    private bool IsEpoch(DateTime date) => date.Ticks == timeOperations.MinValue().Ticks;
}
