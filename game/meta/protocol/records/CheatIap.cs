namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatIap".</summary>
public class CheatIap : ClientTimeMessageParameters
{
    public string? iapId;
}
