using Trn.Ost.Portable;

namespace Orn.Portable.Datapackets;

/// <summary>The reply of "getPlayerProfile".</summary>
public class GetPlayerProfilePayload
{
    public PlayerProfile? profile;
}
