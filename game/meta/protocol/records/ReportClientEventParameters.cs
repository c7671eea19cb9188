/*
 * Wraps one client event, which may be null, with the client-time base.
 */
using Trn.Ost.Portable.ClientEvents;

namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "reportClientEvent".</summary>
public class ReportClientEventParameters : ClientTimeMessageParameters
{
    public ClientEvent? clientEvent;
}
