/*
 * Joins one ability's card to three sources: the deck state for selection and equip mode, the meta
 * model for what is equipped, and the UI model for highlights. Commands write to the deck state or
 * the ability deck, and the card's observables recompute when those sources tick. Equipping may
 * end in another object: with no suitable slot the ability waits in the deck state until a slot's
 * equip command places it. The constructor does all the wiring, and disposal undoes it.
 */
using Trn.Ost;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;

namespace Trn.Meta.Views;

/// <summary>
/// An ability card: toggles its selection (a locked one also shows its unlock tooltip), equips into the first free
/// slot or enters equip mode, unequips, opens the info window on this deck; while selected it holds the tutorial's
/// selection mark.
/// </summary>
public sealed class AbilityDeckItemViewModel : WithCompositeDisposable, IAbilityDeckItemViewModel
{
    /// <summary>
    /// Holds the token of the highlight on AbilitySelected, or null while the card is not selected.
    /// </summary>
    private readonly SerialDisposable _selectionMark;

    public AbilityDeckItemViewModel(
        AbilityRef abilityRef, IAbilityDeck deck, AbilityViewModelFactory abilityFactory, IMetaModel metaModel, IMetaUIModel uiModel,
        IAbilityWindowProvider windowProvider, NotifyBadgeViewModelFactoryDelegate badgeFactory, ITooltipManager tooltipManager)
    {
        ArgumentNullException.ThrowIfNull(abilityRef);
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(metaModel);
        this.abilityRef = abilityRef;
        ability = abilityFactory(abilityRef).AddTo(this);
        bought = ability.buyButton.onPaySuccess;
        var abilityDeck = metaModel.abilityDeck;
        var rules = metaModel.abilities.rules;

        // Publish with RefCount lets the deselect command, the mark below and the view share one
        // subscription to the deck.
        isSelected = deck.changed.Select(_ => ReferenceEquals(deck.selectedAbility, abilityRef)).Publish().RefCount();
        // Built on isSelected, so the command is enabled only while this card is the selected one.
        deselect = new ReactiveCommand(isSelected).AddTo(this);
        deselect.Subscribe(_ => deck.selectedAbility = null).AddTo(this);
        select = new ReactiveCommand().AddTo(this);
        select.Subscribe(_ =>
        {
            // Selecting another card's ability replaces it directly; only a second tap on the same
            // card clears the selection.
            deck.selectedAbility = ReferenceEquals(deck.selectedAbility, abilityRef) ? null : abilityRef;
            if (!rules.IsUnlocked(abilityRef))
            {
                tooltipManager.Show(Tooltips.AbilityUnlock(abilityRef));
            }
        }).AddTo(this);
        isEquipping = deck.changed.Select(_ => ReferenceEquals(deck.equippingAbility, abilityRef));
        isEquipped = metaModel.changed.Select(_ => abilityDeck.IndexOfAbilityInDeck(abilityRef) >= 0);

        equip = new ReactiveCommand().AddTo(this);
        equip.Subscribe(_ =>
        {
            // Runs before the rule check, so the card is deselected even when the ability can't be
            // equipped. It must also precede the equippingAbility write, since a selection change
            // resets that value.
            deck.selectedAbility = null;
            if (!abilityDeck.rules.CanBeEquipped(abilityRef))
            {
                return;
            }

            // A negative index means no suitable slot. With 2 the ability goes into slot 2 at
            // once; with -1 it becomes the waiting one and the deck enters equip mode.
            var index = abilityDeck.GetSuitableIndexForAbility(abilityRef);
            if (index < 0)
            {
                deck.equippingAbility = abilityRef;
            }
            else
            {
                abilityDeck.SetAbilityAt(index, abilityRef);
            }
        }).AddTo(this);
        unequip = new ReactiveCommand().AddTo(this);
        unequip.Subscribe(_ =>
        {
            // The slot is looked up at tap time, as the deck may have changed since the card was
            // made. An ability not in the deck gives a negative index and only loses its
            // selection.
            var index = abilityDeck.IndexOfAbilityInDeck(abilityRef);
            if (index >= 0)
            {
                abilityDeck.SetAbilityAt(index, null);
            }

            deck.selectedAbility = null;
        }).AddTo(this);
        openInfo = new ReactiveCommand().AddTo(this);
        openInfo.Subscribe(_ =>
        {
            // The info window gets this card's deck object, so an equip started there shows on the
            // same cards and slots.
            windowProvider.ShowAbilityInfoDeck(abilityRef, deck, CancellationToken.None);
            deck.selectedAbility = null;
        }).AddTo(this);

        badge = badgeFactory(metaModel.changed.Select(_ => metaModel.badges.ability.abilityCanBuy.IsNew(abilityRef))).AddTo(this);
        isHighlighted = Highlighted(uiModel, UIElementIdFactory.AbilityPoolCard(abilityRef));
        isOpenInfoButtonHighlighted = Highlighted(uiModel, UIElementIdFactory.AbilityPoolCardInfoButton(abilityRef));
        isPurchaseButtonHighlighted = Highlighted(uiModel, UIElementIdFactory.AbilityPoolCardPurchaseButton(abilityRef));
        // Observes the same tooltip key that select shows, so the card can display the tooltip it
        // asked for.
        lockedTooltip = tooltipManager.Observe(Tooltips.AbilityUnlock(abilityRef));

        // Registered with the card, so disposing a selected card also releases its highlight;
        // otherwise the count would stay above zero.
        _selectionMark = new SerialDisposable().AddTo(this);
        isSelected.Subscribe(selected =>
        {
            // The deck ticks for every change, so the same value can arrive repeatedly. Checking
            // the token takes one mark per selection and avoids needless ticks of the UI model.
            if (selected && _selectionMark.Disposable is null)
            {
                _selectionMark.Disposable = uiModel.HighlightElement(UIElementIdFactory.AbilitySelected(abilityRef));
            }
            else if (!selected && _selectionMark.Disposable is not null)
            {
                // Assigning null makes the SerialDisposable dispose the token it held, which
                // releases the mark.
                _selectionMark.Disposable = null;
            }
        }).AddTo(this);
    }

    public AbilityRef abilityRef { get; }

    [ViewBindable]
    public IAbilityViewModel ability { get; }

    public IObservable<Unit> bought { get; }

    [ViewBindable]
    public IObservable<bool> isSelected { get; }

    [ViewBindable]
    public ReactiveCommand select { get; }

    [ViewBindable]
    public ReactiveCommand deselect { get; }

    [ViewBindable]
    public IObservable<bool> isEquipping { get; }

    [ViewBindable]
    public IObservable<bool> isEquipped { get; }

    [ViewBindable]
    public ReactiveCommand equip { get; }

    [ViewBindable]
    public ReactiveCommand unequip { get; }

    [ViewBindable]
    public ReactiveCommand openInfo { get; }

    [ViewBindable]
    public NotifyBadgeViewModel badge { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    [ViewBindable]
    public IObservable<bool> isOpenInfoButtonHighlighted { get; }

    [ViewBindable]
    public IObservable<bool> isPurchaseButtonHighlighted { get; }

    [ViewBindable]
    public IObservable<ITooltipViewModel?> lockedTooltip { get; }

    /// <summary>
    /// The key is built once by the caller, and each UI model tick asks again whether it is
    /// highlighted. Repeated equal values are passed on.
    /// </summary>
    private static IObservable<bool> Highlighted(IMetaUIModel uiModel, UIElementId id) => uiModel.changed.Select(_ => uiModel.IsElementHighlighted(id));
}
