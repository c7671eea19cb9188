namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatTrustDeviceTime".</summary>
public class CheatTrustDeviceTimeParameters : ClientTimeMessageParameters
{
    public bool enabled;
}
