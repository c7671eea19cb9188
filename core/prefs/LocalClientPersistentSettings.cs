/*
 * Maps typed settings onto text entries of the per-player store. The debug switch is parsed once
 * in the constructor and then written by a subscription, while the mission count and the launch
 * flags go to the store on each access.
 */
using System.Globalization;
using Platform.Reactive;

namespace Trn.Ost;

/// <summary>Per-player settings over <see cref="ILocalClientPrefs"/>; every get reads the store again, only the debug switch is held.</summary>
public sealed class LocalClientPersistentSettings : WithCompositeDisposable, ILocalClientPersistentSettings
{
    private readonly ILocalClientPrefs _prefs;

    public LocalClientPersistentSettings(ILocalClientPrefs prefs)
    {
        _prefs = prefs;
        // bool.Parse ignores letter case, so it accepts both the "false" default and the "True" or
        // "False" written by the subscription below; other text throws and the constructor fails.
        DebugDisplayEnabled = new ReactiveProperty<bool>(bool.Parse(prefs.GetString("DebugDisplayEnabled", "false")));
        DebugDisplayEnabled.Subscribe(on => _prefs.SetString("DebugDisplayEnabled", on ? "True" : "False")).AddTo(this);
    }

    public IReactiveProperty<bool> DebugDisplayEnabled { get; set; }

    public int RealOnlineMissionsPlayedCount
    {
        get => int.Parse(_prefs.GetString("RealOnlineMissionsPlayedCount", "0"), CultureInfo.InvariantCulture);
        set => _prefs.SetString("RealOnlineMissionsPlayedCount", value.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsFirstLaunch
    {
        get => Flag("IsFirstLaunch");
        set => SetFlag("IsFirstLaunch", value);
    }

    public bool IsFirstGamePlay
    {
        get => Flag("IsFirstGamePlay");
        set => SetFlag("IsFirstGamePlay", value);
    }

    /// <summary>
    /// Compares exactly, so "True" would read as false; SetFlag must keep writing lower case. A
    /// missing key reads as true.
    /// </summary>
    private bool Flag(string key) => _prefs.GetString(key, "true") == "true";

    private void SetFlag(string key, bool value) => _prefs.SetString(key, value ? "true" : "false");
}
