using System.Reactive;
using Platform.Reactive;

namespace Trn.Meta.Views;

/// <summary>An ability card of a pool or a dialog.</summary>
public interface IAbilityDeckItemViewModel : IDisposable
{
    IObservable<bool> isSelected { get; }

    ReactiveCommand deselect { get; }

    ReactiveCommand equip { get; }

    ReactiveCommand unequip { get; }

    /// <summary>The buy button reported a successful payment; the ability is bought by then.</summary>
    IObservable<Unit> bought { get; }
}
