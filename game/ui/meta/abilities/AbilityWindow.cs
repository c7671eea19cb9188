using Trn.Ost;
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;

namespace Trn.Meta.Views;

/// <summary>
/// One ability card in full: equip and unequip close it after the card has acted; a purchase puts the bought ability
/// into the first free slot (or starts equip mode on the window's deck state) when it is in no slot yet, then closes.
/// </summary>
public sealed class AbilityWindow : WithCompositeDisposable, IAbilityWindow, IRootDialogViewModel
{
    public AbilityWindow(AbilityRef abilityRef, IAbilityDeck deck, IMetaModel metaModel, AbilityDeckItemViewModelFactory itemFactory)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        ability = itemFactory(abilityRef, deck).AddTo(this);
        ability.equip.Subscribe(_ => close.Execute()).AddTo(this);
        ability.unequip.Subscribe(_ => close.Execute()).AddTo(this);
        var abilityDeck = metaModel.abilityDeck;
        ability.bought.Subscribe(_ =>
        {
            if (abilityDeck.rules.GetAbilitySlotIndex(abilityRef) == -1 && abilityDeck.rules.CanBeEquipped(abilityRef))
            {
                var index = abilityDeck.GetSuitableIndexForAbility(abilityRef);
                if (index < 0)
                {
                    deck.equippingAbility = abilityRef;
                }
                else
                {
                    abilityDeck.SetAbilityAt(index, abilityRef);
                }
            }

            close.Execute();
        }).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public IAbilityDeckItemViewModel ability { get; }
}
