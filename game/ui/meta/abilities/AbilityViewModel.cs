/*
 * Presents one ability for display and purchase. Texts, icons, colour and stat lines are fixed in
 * the constructor, while level, bought and unlocked state and price are read again from the rules
 * on each model change. The price flows into a property that feeds the buy button, and the
 * button's success signal leads back to the model's Buy. Subscriptions, commands and the button
 * are registered with this object and end when it is disposed.
 */
using Trn.Ost;
using System.Globalization;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Trn.Meta.Views;

/// <summary>
/// The details of one ability: texts, icon, category colour, level, stat lines ending with the cooldown line, the
/// bought and unlocked state and the buy button, whose payment buys the ability before anyone else hears of it.
/// </summary>
public sealed class AbilityViewModel : WithCompositeDisposable, IAbilityViewModel
{
    public AbilityViewModel(
        AbilityRef abilityRef, IMetaModel metaModel, IMetaUIModel uiModel, IAbilityWindowProvider windowProvider, PriceButtonViewModelFactory priceButtonFactory,
        ILocalization localization, AbilitiesConfig? abilitiesConfig)
    {
        ArgumentNullException.ThrowIfNull(abilityRef);
        ArgumentNullException.ThrowIfNull(metaModel);
        this.abilityRef = abilityRef;
        var rules = metaModel.abilities.rules;
        icon = abilityRef.icon ?? string.Empty;
        // An ability without a category is shown in opaque white and with empty category texts.
        color = abilityRef.category?.color ?? new Color(1, 1, 1, 1);
        title = new LocalizedStringId(abilityRef.title ?? string.Empty, string.Empty);
        description = new LocalizedStringId(abilityRef.description ?? string.Empty, string.Empty);
        abilityTypeSprite = abilityRef.category?.icon ?? string.Empty;
        abilityTypeDescription = new LocalizedStringId(abilityRef.category?.description ?? string.Empty, string.Empty);
        // These three streams keep no value: each subscriber runs its own rule lookup on every
        // model change.
        level = metaModel.changed.Select(_ => rules.GetLevel(abilityRef));
        isBought = metaModel.changed.Select(_ => rules.IsBought(abilityRef));
        isUnlocked = metaModel.changed.Select(_ => rules.IsUnlocked(abilityRef));
        // Both inputs come from the same model change, so one change can give two results, the
        // first pairing a new value with an old one. Unlocked and not bought gives true; the other
        // three combinations give false.
        canBePurchased = isBought.CombineLatest(isUnlocked, static (bought, unlocked) => unlocked && !bought);
        // Each model change yields a new inner stream, and Switch drops the previous one. Once the
        // ability is bought the inner stream is a plain false, so later changes of the UI model no
        // longer reach the result.
        isBuyButtonHighlighted = isBought.Select(bought => bought
                ? Observable.Return(false)
                : uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.AbilityBuyButton(abilityRef))))
            .Switch();

        openInfo = new ReactiveCommand().AddTo(this);
        // The window gets no cancellation from here, so disposing these details does not close it.
        openInfo.Subscribe(_ => windowProvider.ShowAbilityInfo(abilityRef, CancellationToken.None)).AddTo(this);

        // Null until the subscription below delivers the first price. The button receives the
        // read-only side, so the price is set only here.
        var price = new ReactiveProperty<IDictionary<EntityRefId, long>?>(null).AddTo(this);
        // A slot disposes its previous details inside a meta change: the change may still reach them then.
        metaModel.changed.Where(_ => !IsDisposed).Subscribe(_ => price.Value = rules.GetBuyPrice(abilityRef).ToDictionary()).AddTo(this);
        buyButton = priceButtonFactory(price.ToReadOnly(), null, null, null, null).AddTo(this);
        // Subscribing before the constructor returns puts the purchase ahead of whoever reaches
        // the button through this object; moving it later would let them see an ability not yet
        // bought.
        buyButton.onPaySuccess.Subscribe(_ => metaModel.abilities.Buy(abilityRef)).AddTo(this);

        // Null stats count as none, so the cooldown line is present even then: two stats give
        // three lines, no stats give one. A missing config leaves that line's icon and text id
        // empty.
        var lines = (abilityRef.stats ?? [])
            .Select(stat => new AbilityStatDisplayItem(stat.icon ?? string.Empty, Format(localization, stat.textLid, stat.textInsert ?? string.Empty)))
            .Append(new AbilityStatDisplayItem(abilitiesConfig?.durationStatIcon ?? string.Empty,
                Format(localization, abilitiesConfig?.durationStatLid, abilityRef.cooldown.ToString(CultureInfo.InvariantCulture))));
        stats = lines.ToList().ToDisposableSelectionCollection(static line => line).AddTo(this);
    }

    [ViewBindable]
    public AbilityRef abilityRef { get; }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public Color color { get; }

    [ViewBindable]
    public LocalizedStringId title { get; }

    [ViewBindable]
    public LocalizedStringId description { get; }

    [ViewBindable]
    public IObservable<int> level { get; }

    [ViewBindable]
    public ReactiveCommand openInfo { get; }

    [ViewBindable]
    public IObservable<bool> isBought { get; }

    [ViewBindable]
    public IObservable<bool> isUnlocked { get; }

    [ViewBindable]
    public IObservable<bool> canBePurchased { get; }

    [ViewBindable]
    public IPriceButtonViewModel buyButton { get; }

    /// <summary>The tutorial's mark on the buy button, never while the ability is bought.</summary>
    [ViewBindable]
    public IObservable<bool> isBuyButtonHighlighted { get; }

    [ViewBindable]
    public string abilityTypeSprite { get; }

    [ViewBindable]
    public LocalizedStringId abilityTypeDescription { get; }

    /// <summary>One line per stat of the ability, then the cooldown line; texts taken once.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<AbilityStatDisplayItem> stats { get; }

    /// <summary>
    /// The argument fills {0} of the localized text. A text without a placeholder shows no value,
    /// and one that asks for {1} makes string.Format throw, because only one argument is passed.
    /// </summary>
    private static string Format(ILocalization localization, string? lid, string argument) =>
        string.Format(CultureInfo.InvariantCulture, localization.GetStringSafe(new LocalizedStringId(lid ?? string.Empty, string.Empty)), argument);

    /// <summary>One stat line: its icon and its text.</summary>
    public sealed class AbilityStatDisplayItem(string statIcon, string statValueText) : WithCompositeDisposable
    {
        [ViewBindable]
        public string statIcon { get; } = statIcon;

        [ViewBindable]
        public string statValueText { get; } = statValueText;
    }
}
