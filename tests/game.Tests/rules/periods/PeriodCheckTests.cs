/*
 * Tests how a period is turned into its nearest time bounds for a given moment. Shared cases
 * supply the good and the ill-formed periods, and Map builds a checker whose clock stands at the
 * chosen time.
 */
using Game.Tests.Design.Meta.Cases;
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace Game.Tests.Rules.Periods;

public class PeriodCheckTests
{
    private readonly TimeOperations operations = new();

    [Theory]
    [MemberData(nameof(PeriodCases.WindowNames), MemberType = typeof(PeriodCases))]
    public void EveryPeriodKindGivesItsWindow(string name)
    {
        var window = PeriodCases.Windows[name];

        var bounds = Map(window.Now).GetNearestTimeBounds(window.Period);

        Assert.Equal((window.StartBound, window.EndBound, window.EndTime), (bounds.startBound, bounds.endBound, bounds.endTime));
    }

    [Theory]
    [MemberData(nameof(PeriodCases.FailureNames), MemberType = typeof(PeriodCases))]
    public void AnIllFormedPeriodFails(string name) =>
        Assert.ThrowsAny<Exception>(() => Map(DateTime.UtcNow).GetNearestTimeBounds(PeriodCases.Failures[name]!));

    [Fact]
    public void ACompositeThatContainsItselfFailsNamingThePeriod()
    {
        // The loop is created without children because the two periods refer to each other; the
        // cycle is closed once outer exists.
        var loop = new PeriodCompositeOrRef { id = new("period.loop") };
        var outer = new PeriodCompositeAndRef { id = new("period.outer"), periods = [new TimespanPeriodRef { endTime = TimeSpan.FromHours(1) }, loop] };
        loop.periods = [outer];
        var map = Map(DateTime.UtcNow);

        var error = Assert.Throws<PeriodCycleException>(() => map.GetNearestTimeBounds(outer));

        Assert.Equal("Period 'period.outer' contains itself", error.Message);
        // The same map is asked again after the failure, so the aborted walk must not leave it
        // unusable.
        Assert.NotNull(map.GetNearestTimeBounds(new TimespanPeriodRef { endTime = TimeSpan.FromHours(1) }));
    }

    private PeriodCheckMap Map(DateTime now) => new(new OfflineRequestTimeContext(now), operations);
}
