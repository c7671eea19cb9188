using Orn.Portable.Datapackets;

namespace Trn.Ost.Portable.ClientEvents;

/// <summary>A report of a match's course from the client to the game server.</summary>
public abstract class ClientEvent : IMixin
{
    /// <summary>Hands the event to the reporter's operation for its class.</summary>
    public abstract void ReportEvent(IClientEventReporter reporter);
}
