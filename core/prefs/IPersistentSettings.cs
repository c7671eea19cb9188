using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>Device-wide sound, music and frame-rate settings, each written back to the stored preferences when it changes.</summary>
public interface IPersistentSettings
{
    IReactiveProperty<bool> sound { get; }

    IReactiveProperty<bool> music { get; }

    IReactiveProperty<int> fps { get; }
}
