using Trn.Ost;

namespace Trn.Kap.Meta.Model;

/// <summary>The advertising test-device flag in the player's preferences.</summary>
public sealed class TestDeviceMarker(ILocalClientPrefs prefs) : ITestDeviceMarker
{
    public const string FAN_CURSER_PREFS_ID = "FAN_CURSER_PREFS_ID";

    public void Prepare()
    {
    }

    public void Enable() => prefs.SetBool(FAN_CURSER_PREFS_ID, true);

    public void Disable() => prefs.SetBool(FAN_CURSER_PREFS_ID, false);

    public bool IsEnabled() => prefs.GetBool(FAN_CURSER_PREFS_ID, false);
}
