namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSetPlayerRegion".</summary>
public class CheatSetPlayerRegionParameters : ClientTimeMessageParameters
{
    public string? regionId;
}
