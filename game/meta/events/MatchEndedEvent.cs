/*
 * Reports the end of a match by calling the reporter's matching operation with itself; only the
 * region is carried.
 */
namespace Trn.Ost.Portable.ClientEvents;

/// <summary>A match ended.</summary>
public class MatchEndedEvent : MatchEvent
{
    public MatchEndedEvent()
    {
    }

    public MatchEndedEvent(string? region)
        : base(region)
    {
    }

    public override void ReportEvent(IClientEventReporter reporter) => reporter.reportMatchEnded(this);
}
