/*
 * Drives PeriodSolver through a daily 10:00 to 12:00 window by moving a fixed clock, and checks
 * when the owner's callbacks run. Check builds a new solver per call, so what must survive between
 * two moments lives in the state field, which the create callback fills. The calls list records
 * the callbacks in order.
 */
using Orn.Pell.Core;
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Periods;

public class PeriodSolverTests
{
    private static readonly DateTime Monday = new(2025, 3, 10, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>10:00 to 12:00 every day.</summary>
    private readonly TimespanPeriodRef morning = new() { startTime = TimeSpan.FromHours(10), endTime = TimeSpan.FromHours(12) };
    private readonly TimeContextWrapper clock = new(new OfflineRequestTimeContext(Monday));
    private readonly List<string> calls = [];
    private OfferState? state;

    [Fact]
    public void AnOwnerIsActivatedInItsWindowDeactivatedOnceAfterItAndActivatedAgainInTheNext()
    {
        Assert.Equal((true, true), Check(Monday.AddHours(10.5)));
        Assert.Equal((true, false), Check(Monday.AddHours(11)));
        Assert.Equal((false, true), Check(Monday.AddHours(13)));
        Assert.Equal((false, false), Check(Monday.AddHours(14)));
        // 34 hours after Monday's midnight is Tuesday 10:00, so the window's first instant already
        // counts as inside and becomes the new startBound.
        Assert.Equal((true, true), Check(Monday.AddHours(34)));

        // There is one create for two windows, because the second activation reuses the stored
        // state.
        Assert.Equal(["create", "activate", "deactivate", "activate"], calls);
        Assert.Equal(Monday.AddHours(34), state!.bounds!.startBound);
    }

    [Fact]
    public void OutsideAnyWindowNoStateIsMade()
    {
        Assert.Equal((false, false), Check(Monday.AddHours(9)));
        Assert.Null(state);
    }

    private (bool active, bool changed) Check(DateTime now)
    {
        clock.SetWrappedContext(new OfflineRequestTimeContext(now));
        var solver = new PeriodSolver(clock, new TimeOperations(), new PeriodCheckMap(clock, new TimeOperations()));
        // The solver reports a change through this holder, apart from the returned activity, so
        // (false, true) means just deactivated.
        var changed = new RefObject<bool>(false);
        var active = solver.Check(
            morning,
            () => state,
            () =>
            {
                calls.Add("create");
                return state = new OfferState();
            },
            _ => calls.Add("activate"),
            _ => calls.Add("deactivate"),
            changed);
        return (active, changed.Value);
    }
}
