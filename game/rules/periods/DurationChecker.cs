/*
 * Computes the window in epoch milliseconds from the number of whole cycles since the start, a
 * cycle being active time plus cooldown; the base class then applies the personal duration.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>A repeating window: active for a while, then idle, from a start time on.</summary>
public sealed class DurationChecker(ITimeOperations tOps, ITimeContext tCon) : BasePeriodChecker<DurationPeriodRef>(tOps, tCon)
{
    protected override TimeBounds GetNearestTimeBoundsInternal(DurationPeriodRef periodRef)
    {
        var start = tOps.MillisecondsOfUnixEpoch(periodRef.startTime);
        var now = tOps.MillisecondsOfUnixEpoch(Now);
        var active = PellTimeUtils.MillisecondsOfTimespan(tOps, periodRef.periodDuration);
        var cycle = active + PellTimeUtils.MillisecondsOfTimespan(tOps, periodRef.cooldown);
        // With start 0, active 10 and cooldown 20, now 35 gives one cycle and the window 30–40,
        // while now 45 moves on to 60–70. The lower limit of 0 yields the first window before the
        // start time.
        var cycles = Math.Max(0, (long)MathF.Floor((float)(now - start) / cycle));
        var windowStart = unchecked(start + (cycles * cycle));
        if (now >= windowStart + active)
        {
            // In the cooldown: the next window.
            windowStart += cycle;
        }

        return Window(tOps.FromMillisecondsOfUnixEpoch(windowStart), tOps.FromMillisecondsOfUnixEpoch(windowStart + active));
    }
}
