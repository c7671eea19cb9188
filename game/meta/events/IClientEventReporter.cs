namespace Trn.Ost.Portable.ClientEvents;

/// <summary>Receives client events by their class.</summary>
public interface IClientEventReporter
{
    void reportMatchAborted(MatchAbortedEvent e);

    void reportMatchEnded(MatchEndedEvent e);

    void reportMatchStarting(MatchStartingEvent e);
}
