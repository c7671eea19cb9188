namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "getPlayerProfile".</summary>
public class GetPlayerProfileParameters : ClientTimeMessageParameters
{
    public string? playerId;
}
