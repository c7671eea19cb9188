/*
 * Reports that a match is starting by calling the reporter's matching operation with itself; only
 * the region is carried.
 */
namespace Trn.Ost.Portable.ClientEvents;

/// <summary>A match is starting.</summary>
public class MatchStartingEvent : MatchEvent
{
    public MatchStartingEvent()
    {
    }

    public MatchStartingEvent(string? region)
        : base(region)
    {
    }

    public override void ReportEvent(IClientEventReporter reporter) => reporter.reportMatchStarting(this);
}
