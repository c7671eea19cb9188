/*
 * Carries the details of an aborted match and hands itself to the reporter's abort operation, so
 * callers need no type checks.
 */
namespace Trn.Ost.Portable.ClientEvents;

/// <summary>A match was aborted, with the reason and the gameplay server's address.</summary>
public class MatchAbortedEvent : MatchEvent
{
    public string? reason;
    public AbortReason code;
    public string? gameplayAddress;

    /// <summary>
    /// Leaves the strings null and the code at Unknown, its zero value.
    /// </summary>
    public MatchAbortedEvent()
    {
    }

    public MatchAbortedEvent(string? region, AbortReason code, string? reason, string? gameplayAddress)
        : base(region)
    {
        this.code = code;
        this.reason = reason;
        this.gameplayAddress = gameplayAddress;
    }

    public override void ReportEvent(IClientEventReporter reporter) => reporter.reportMatchAborted(this);
}
