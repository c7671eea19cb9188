using Platform.Reactive;
using Trn.Cheats.Mvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The toggled cheat panel of the meta screens.</summary>
public interface IMetaCheatsViewModel : IDisposable
{
    IReactiveProperty<bool> visible { get; }

    ReactiveCommand toggle { get; }

    /// <summary>The browser while the panel shows; none while hidden.</summary>
    IReadOnlyReactiveProperty<ICheatTreeViewModel?> tree { get; }
}
