using Trn.Ost;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;

namespace Trn.Meta.Views;

/// <summary>
/// The deck's slots (one per index of the configured size, kept while the index stays) above one pool per ability
/// category in ascending order, and the card waiting for a slot while equip mode lasts (each such card is disposed
/// when the next comes and with the deck view model).
/// </summary>
public sealed class AbilityDeckViewModel : WithCompositeDisposable, IAbilityDeckViewModel
{
    public AbilityDeckViewModel(
        IAbilityDeck deck, IMetaModel metaModel, AbilityDeckSlotViewModelFactory slotFactory, AbilityDeckItemViewModelFactory itemFactory,
        AbilityPoolViewModelFactory poolFactory)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(metaModel);
        slots = metaModel.changed.Select(_ => Enumerable.Range(0, Math.Max(0, metaModel.abilityDeck.rules.GetDeckSize())))
            .ToDisposableSelectionCollection(index => slotFactory(index, deck), static (a, b) => a == b, null).AddTo(this);
        pools = metaModel.changed.Select(_ => (IEnumerable<AbilityCategoryRef>)metaModel.abilities.rules.GetCategories().OrderBy(static category => category.order).ToList())
            .ToDisposableSelectionCollection(category => poolFactory(category, deck), ReferenceEquals, null).AddTo(this);
        isEquipping = deck.changed.Select(_ => deck.equippingAbility is not null);
        cancelEquip = new ReactiveCommand().AddTo(this);
        cancelEquip.Subscribe(_ => deck.equippingAbility = null).AddTo(this);

        var waiting = new ReactiveProperty<IAbilityDeckItemViewModel?>(null).AddTo(this);
        var previous = new SerialDisposable().AddTo(this);
        AbilityRef? shownFor = null;
        deck.changed.Subscribe(_ =>
        {
            if (ReferenceEquals(shownFor, deck.equippingAbility) && (shownFor is null) == (waiting.Value is null))
            {
                return;
            }

            shownFor = deck.equippingAbility;
            var next = shownFor is null ? null : itemFactory(shownFor, deck);
            waiting.Value = next;
            previous.Disposable = next;
        }).AddTo(this);
        equippingAbility = waiting.ToReadOnly();
    }

    [ViewBindable]
    public ISelectionCollectionModel<IAbilityDeckSlotViewModel> slots { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IAbilityPoolViewModel> pools { get; }

    [ViewBindable]
    public IObservable<bool> isEquipping { get; }

    [ViewBindable]
    public ReactiveCommand cancelEquip { get; }

    /// <summary>The card waiting for a slot, or null outside equip mode.</summary>
    [ViewBindable]
    public IObservable<IAbilityDeckItemViewModel?> equippingAbility { get; }
}
