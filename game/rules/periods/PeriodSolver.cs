/*
 * Decides activation by comparing the current time with two windows: the one stored in the owner's
 * state and the nearest one from the checker. The stored window rules while it lasts; once it is
 * over, the owner is deactivated, or activated again if a new window has begun. The state is
 * reached only through the caller's handlers, and changed reports whether this call switched
 * anything.
 */
using Orn.Pell.Core;
using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Activates an owner inside a period's window and deactivates it after its own end; a new window replaces the stored bounds.</summary>
public sealed class PeriodSolver(ITimeContext timeContext, ITimeOperations timeOperations, IPeriodChecker checkMap) : IPeriodSolver
{
    private readonly IPeriodChecker _checkMap = checkMap;
    private readonly ITimeContext _tCon = timeContext;
    private readonly ITimeOperations _tOps = timeOperations;

    public bool Check(
        BasePeriodRef periodRef,
        Func<IPeriodState?> getStateHandler,
        Func<IPeriodState> createStateHandler,
        Action<IPeriodState> resetStateHandler,
        RefObject<bool> changed) =>
        Check(periodRef, getStateHandler, createStateHandler, resetStateHandler, static _ => { }, changed);

    public bool Check(
        BasePeriodRef periodRef,
        Func<IPeriodState?> getStateHandler,
        Func<IPeriodState> createStateHandler,
        Action<IPeriodState> onActivate,
        Action<IPeriodState> onDeactivate,
        RefObject<bool> changed)
    {
        var now = _tCon.utcTime;
        var nearest = _checkMap.GetNearestTimeBounds(periodRef);
        var state = getStateHandler();
        changed.Value = false;
        var inNearest = PellTimeUtils.CheckInBounds(_tOps, nearest.startBound, nearest.endTime, now);
        // State is created only once the window is open, so a period that has not begun leaves
        // none behind. An existing state without bounds is reused.
        if (state?.bounds is not { } stored)
        {
            if (!inNearest)
            {
                return false;
            }

            state ??= createStateHandler();
            state.bounds = nearest;
            return Activate(state, onActivate, changed);
        }

        // The stored end must decide, because the nearest personal end is counted from now and
        // would move on with each call. With window 8–20 and a duration of 2 hours, a first check
        // at 9 stores 11; at 10 the nearest end is 12, but 11 still applies.
        if (PellTimeUtils.CheckInBounds(_tOps, stored.startBound, stored.endTime, now))
        {
            return state.active || Activate(state, onActivate, changed);
        }

        // Keeps a used-up personal duration from restarting in the same window: at 11:30 the
        // stored bound 20 is after the nearest start 8, so the owner goes inactive.
        if (!inNearest || _tOps.IsAfter(stored.endBound, nearest.startBound))
        {
            if (state.active)
            {
                changed.Value = true;
                state.active = false;
                onDeactivate(state);
            }

            return false;
        }

        // A new window has begun.
        if (state.active)
        {
            // Runs before the bounds are replaced, so the handler still sees the old window.
            onDeactivate(state);
        }

        state.bounds = nearest;
        return Activate(state, onActivate, changed);
    }

    private static bool Activate(IPeriodState state, Action<IPeriodState> onActivate, RefObject<bool> changed)
    {
        changed.Value = true;
        // Set before the callback, so the handler sees an active state.
        state.active = true;
        onActivate(state);
        return true;
    }
}
