namespace Trn.Ost.Portable;

/// <summary>Debug switches kept with the state.</summary>
public class SessionPreferencesData
{
    public bool cheatTrustDeviceTimeUsed;
    public long cheatTrustDeviceTimeOffsetTicks;
    public bool cheatDisableOnlyRealPlayersRule;
}
