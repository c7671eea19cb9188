/*
 * Carries the offset in 100-nanosecond ticks, so 10,000,000 is one second.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSetTrustDeviceTimeOffset".</summary>
public class CheatSetTrustDeviceTimeOffsetParameters : ClientTimeMessageParameters
{
    public long offsetTicks;
}
