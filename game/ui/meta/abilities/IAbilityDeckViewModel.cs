using Platform.Reactive;

namespace Trn.Meta.Views;

/// <summary>The deck's slots above the pools of ability cards.</summary>
public interface IAbilityDeckViewModel : IDisposable
{
    IObservable<bool> isEquipping { get; }

    ReactiveCommand cancelEquip { get; }
}
