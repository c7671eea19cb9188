namespace Orn.Portable.Datapackets;

/// <summary>The bare client-time record the heartbeat sends.</summary>
public class HeartBeat : ClientTimeMessageParameters
{
}
