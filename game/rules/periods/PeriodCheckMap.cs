/*
 * Routes each period to the checker registered for its runtime class. The composite checkers hold
 * this map and call back into MemberBounds, which evaluates each member through
 * GetNearestTimeBounds, so nested composites recurse through here. The set of composites under
 * evaluation is shared by that whole recursion and stops a composite that contains itself.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>Finds the checker of a period's exact class; composites evaluate their members through it.</summary>
public sealed class PeriodCheckMap : IPeriodChecker
{
    private readonly Dictionary<Type, IPeriodChecker> _map = new();
    /// <summary>
    /// Compared by reference, so two separate composites with equal content are not taken for a
    /// cycle.
    /// </summary>
    private readonly HashSet<BasePeriodRef> _evaluating = new(ReferenceEqualityComparer.Instance);

    public PeriodCheckMap(ITimeContext timeContext, ITimeOperations timeOperations)
    {
        // The composite checkers get this map before it is filled; that works because their
        // constructors only store it.
        _map[typeof(PeriodCompositeAndRef)] = new PeriodCompositeAndChecker(timeOperations, timeContext, this);
        _map[typeof(PeriodCompositeOrRef)] = new PeriodCompositeOrChecker(timeOperations, timeContext, this);
        _map[typeof(WeekDayPeriodRef)] = new WeekDayChecker(timeOperations, timeContext);
        _map[typeof(MonthDayPeriodRef)] = new MonthDayChecker(timeOperations, timeContext);
        _map[typeof(DurationPeriodRef)] = new DurationChecker(timeOperations, timeContext);
        _map[typeof(TimePeriodRef)] = new TimePeriodChecker(timeOperations, timeContext);
        _map[typeof(TimespanPeriodRef)] = new TimespanPeriodChecker(timeOperations, timeContext);
    }

    public TimeBounds GetNearestTimeBounds(BasePeriodRef periodRef)
    {
        ArgumentNullException.ThrowIfNull(periodRef);
        // The lookup ignores inheritance: a new period class needs its own entry above, even when
        // it derives from a registered one.
        if (!_map.TryGetValue(periodRef.GetType(), out var checker))
        {
            throw new KeyNotFoundException("No period checker for " + periodRef.GetType().Name + " '" + periodRef.id + "'");
        }

        return checker.GetNearestTimeBounds(periodRef);
    }

    /// <summary>The members' windows in list order; a composite without members, or one that contains itself, fails.</summary>
    internal IEnumerable<TimeBounds> MemberBounds(BasePeriodRef composite, List<BasePeriodRef>? periods)
    {
        if (periods is not { Count: > 0 })
        {
            throw new InvalidOperationException("Composite period '" + composite.id + "' has no periods");
        }

        // A failed Add means this composite is already being evaluated further up the call chain.
        // The same composite listed twice side by side is fine, since it is removed after each
        // evaluation.
        if (!_evaluating.Add(composite))
        {
            _evaluating.Clear();
            throw new PeriodCycleException(composite.id.ToString() ?? string.Empty);
        }

        try
        {
            // ToList forces the evaluation inside the try; a lazy sequence would run after the
            // removal and escape the cycle check.
            return periods.Select(GetNearestTimeBounds).ToList();
        }
        finally
        {
            _evaluating.Remove(composite);
        }
    }
}
