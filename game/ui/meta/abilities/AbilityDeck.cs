/*
 * Holds which ability card is selected and which ability waits for a slot, at most one of the two
 * at a time. Cards and slots write through the setters and re-read both values on changed.
 */
using Trn.Ost;
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Selecting a card ends equip mode, and entering equip mode clears the selection; setting the same value again changes nothing.</summary>
public sealed class AbilityDeck : WithCompositeDisposable, IAbilityDeck
{
    private readonly BehaviorSubject<Unit> _changed;
    private AbilityRef? _selected;
    private AbilityRef? _equipping;

    public AbilityDeck() => _changed = new BehaviorSubject<Unit>(Unit.Default).AddTo(this);

    public IObservable<Unit> changed => _changed;

    public AbilityRef? selectedAbility
    {
        get => _selected;
        set
        {
            // Writing null while nothing is selected returns here, so it does not end equip mode.
            if (ReferenceEquals(value, _selected))
            {
                return;
            }

            _equipping = null;
            _selected = value;
            _changed.OnNext(Unit.Default);
        }
    }

    public AbilityRef? equippingAbility
    {
        get => _equipping;
        set
        {
            if (ReferenceEquals(value, _equipping))
            {
                return;
            }

            // Both fields are set before the single tick, so listeners never see a half-made
            // switch. Leaving equip mode with null takes this path too.
            _equipping = value;
            _selected = null;
            _changed.OnNext(Unit.Default);
        }
    }
}
