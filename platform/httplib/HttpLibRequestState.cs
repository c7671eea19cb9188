namespace Platform.HttpLib;

/// <summary>Where a request is in its life; the last four are its end states besides Finished.</summary>
public enum HttpLibRequestState
{
    Initial,
    Queued,
    Processing,
    Finished,
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}
