namespace Trn.Ost.Portable.ClientEvents;

/// <summary>A client event about the match in a region.</summary>
public abstract class MatchEvent : ClientEvent
{
    public string? region;

    protected MatchEvent()
    {
    }

    protected MatchEvent(string? region) => this.region = region;
}
