using Platform.Reactive;

namespace Trn.Ost;

/// <summary>Per-player settings: the debug display switch, the online mission count and the first-launch flags.</summary>
public interface ILocalClientPersistentSettings
{
    IReactiveProperty<bool> DebugDisplayEnabled { get; set; }

    int RealOnlineMissionsPlayedCount { get; set; }

    bool IsFirstLaunch { get; set; }

    bool IsFirstGamePlay { get; set; }
}
