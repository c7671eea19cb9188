/*
 * Builds the bindable state of one hero's card from the meta model, by three routes. Texts and
 * asset names are read once from the hero definition. Level, experience, rank, power and price are
 * pushed into reactive properties by a single gated subscription to meta.changed, and progress,
 * buttons and price list derive from those properties. Badge, squad membership and highlight are
 * projected straight from the change streams, so they keep moving while the gate is shut.
 * Subscriptions and properties are registered with the card, which must be disposed to end them.
 */
using Platform.Engine;
using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta;
using Trn.Ost.UI.Game;
using Trn.Reference;
using Trn.RxuEx;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The full card of an owned hero: identity, level and experience, rank stars, power, the sacrifice price, squad
/// membership, the badge and the tutorial highlight. Level, experience, rank, power and price follow model changes
/// only while <c>isUpdateEnabled</c> is true (they are computed once when the card is made); when it turns true again
/// only the latest held change is applied.
/// </summary>
public sealed class HeroViewModel : WithCompositeDisposable, IHeroViewModel
{
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// Only the gated subscription fills these two lists, through RankStars.Set; views get them
    /// through the rank and maxRank properties.
    /// </summary>
    private readonly SelectionCollectionModel<int> _rank = new();
    private readonly SelectionCollectionModel<int> _maxRank = new();

    public HeroViewModel(
        IMetaModel meta, IObservable<bool> isUpdateEnabled, HeroId heroId, IItemViewModelFactory itemFactory,
        PriceButtonViewModelFactory priceButtonFactory, NotifyBadgeViewModelFactoryDelegate badgeFactory,
        IEvaluator evaluator, IUIModel uiModel)
    {
        ArgumentNullException.ThrowIfNull(meta);
        this.heroId = heroId;
        var heroes = meta.heroes;
        heroRef = heroes.GetRef(heroId);
        name = new LocalizedStringId(heroRef.nickname ?? string.Empty, string.Empty);
        icon = heroRef.portrait ?? string.Empty;
        // The UI model wins when it is neither null nor empty, then the plain model, then an empty
        // string, so the property is never null.
        model = string.IsNullOrEmpty(heroRef.modelUI) ? heroRef.model ?? string.Empty : heroRef.modelUI;
        back = heroRef.back ?? string.Empty;

        // These start values stand until the first pass of the subscription below, which must come
        // after them because it may run inside the Subscribe call.
        var xpProperty = new ReactiveProperty<int>(0).AddTo(this);
        var maxXpProperty = new ReactiveProperty<int>(0).AddTo(this);
        var maxLevelReached = new ReactiveProperty<bool>(false).AddTo(this);
        var levelProperty = new ReactiveProperty<int>(0).AddTo(this);
        var maxLevelProperty = new ReactiveProperty<int>(0).AddTo(this);
        var canUpgradeProperty = new ReactiveProperty<bool>(true).AddTo(this);
        var powerProperty = new ReactiveProperty<string>(string.Empty).AddTo(this);
        var price = new ReactiveProperty<IDictionary<EntityRefId, long>?>(null).AddTo(this);
        xp = xpProperty.ToReadOnly();
        maxXp = maxXpProperty.ToReadOnly();
        isMaxLevelReached = maxLevelReached.ToReadOnly();
        level = levelProperty.ToReadOnly();
        maxLevel = maxLevelProperty.ToReadOnly();
        canUpgrade = canUpgradeProperty.ToReadOnly();
        power = powerProperty.ToReadOnly();

        // StartWith puts true ahead of the caller's first value, which lets a card made while
        // updates are off still load its numbers. The IsDisposed filter drops a change that
        // arrives after the card's end, when the properties written here are gone too.
        meta.changed.ObserveWhen(isUpdateEnabled.StartWith(true)).Where(_ => !IsDisposed).Subscribe(_ =>
        {
            xpProperty.Value = heroes.GetCurrentXp(heroId);
            maxXpProperty.Value = heroes.GetNextXp(heroId);
            maxLevelReached.Value = heroes.IsMaxLevelReached(heroId);
            levelProperty.Value = heroes.GetLevel(heroId);
            maxLevelProperty.Value = heroes.GetMaxLevel(heroId);
            // The value is true on each pass, so a plain assignment would stay silent; the forced
            // notification tells subscribers that the model has changed.
            canUpgradeProperty.SetValueAndForceNotify(true);
            // Rank 3 gives the entries 0, 1, 2; an unchanged rank leaves the list untouched, so
            // its views are not rebuilt.
            RankStars.Set(_rank, heroes.GetRank(heroId));
            RankStars.Set(_maxRank, heroes.GetMaxRank());
            powerProperty.Value = ((int)heroes.GetPower(heroId, evaluator)).ToString(CultureInfo.InvariantCulture);
            // The rules hand out one shared price dictionary that later calls overwrite: keep a copy, renewed only when it differs.
            var current = heroes.GetSacrificePrice([heroId]);
            // A new dictionary notifies both the price button and the item list, so an equal price
            // is not stored again.
            if (!SameEntries(price.Value, current))
            {
                price.Value = new Dictionary<EntityRefId, long>(current);
            }
        }).AddTo(this);
        // The two rank lists are plain fields that are not registered for disposal, so they are
        // emptied by hand.
        Add(Disposable.Create(() =>
        {
            _rank.Clear();
            _maxRank.Clear();
        }));

        // With 30 of 120 this gives 0.25; the cast comes before the division to keep the fraction,
        // and a next value of 0 gives 0 instead of dividing. Each source emits on its own, so one
        // pass going from 90 of 100 to 5 of 200 yields 0.05, then 0.025.
        xpProgress = xpProperty.CombineLatest(maxXpProperty, maxLevelReached, static (current, next, isMax) =>
            isMax ? 1f : next > 0 ? (float)current / next : 0f);
        // The threshold comes from the model, not from maxXpProperty, which is written after
        // xpProperty: new experience is thus not compared with an old threshold.
        haveEnoughXp = xpProperty.CombineLatest(maxLevelReached, (current, isMax) => isMax || current >= heroes.GetNextXp(heroId));
        upgradeRelationship = new ReactiveCommand(haveEnoughXp, false).AddTo(this);

        upgradeButton = priceButtonFactory(price.ToReadOnly(), static _ => true, null, null, null).AddTo(this);
        // A price that is still null counts as an empty dictionary, giving an empty list.
        relationshipUpgradePrice = price.Select(static value => (IEnumerable<KeyValuePair<EntityRefId, long>>)(value ?? new Dictionary<EntityRefId, long>()))
            .ToDisposableSelectionCollection(pair => itemFactory.Create(pair.Key, pair.Value), null, null).AddTo(this);

        var badges = meta.badges.hero;
        // An equipment key without a hero never matches; one with a hero counts only when its id
        // equals this card's.
        badge = badgeFactory(meta.changed.Select(_ =>
            badges.heroNextRank.IsNew(heroId) || badges.heroEquipment.IsNewAnyWhere(key => key.heroId is { } owner && owner.id == heroId.id))).AddTo(this);
        isOnTeam = meta.changed.Select(_ => meta.heroDeck.readonlyRules.IsHeroEquipped(heroId));
        // Follows the UI model's changes, not the meta model's, under the same element id that the
        // heroes page marks as selected.
        isHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.HeroListItem(heroId.id)));

        // Property initializers run before the constructor body, so isSelectable is already set
        // here.
        select = new ReactiveCommand(isSelectable).AddTo(this);
        canBeSelected = new ReactiveProperty<bool>(true).AddTo(this).ToReadOnly();
        // Stays writable, unlike canBeSelected: the card itself only sets the initial false, and a
        // later selection is written from outside.
        isSelected = new ReactiveProperty<bool>(false).AddTo(this);
    }

    [ViewBindable]
    public HeroId heroId { get; }

    [ViewBindable]
    public HeroRef heroRef { get; }

    [ViewBindable]
    public LocalizedStringId name { get; }

    [ViewBindable]
    public LocalizedStringId profession { get; } = new("LID_EMPTY", string.Empty);

    [ViewBindable]
    public string perksText => "no perks";

    [ViewBindable]
    public bool displayPerksInfo => false;

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public string model { get; }

    [ViewBindable]
    public string back { get; }

    [ViewBindable]
    public string rarityFrame => string.Empty;

    [ViewBindable]
    public string rarityHeaderFrame => string.Empty;

    [ViewBindable]
    public IObservable<bool> isUnlocked { get; } = Observable.Return(true);

    [ViewBindable]
    public IObservable<bool> isSelectable { get; } = Observable.Return(true);

    [ViewBindable]
    public ReactiveCommand select { get; }

    public IReadOnlyReactiveProperty<bool> canBeSelected { get; }

    [ViewBindable]
    public IReactiveProperty<bool> isSelected { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<int> xp { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<int> maxXp { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isMaxLevelReached { get; }

    /// <summary>Exactly 1 at the maximum level, else the share of the next level's experience.</summary>
    [ViewBindable]
    public IObservable<float> xpProgress { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<int> level { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<int> maxLevel { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> canUpgrade { get; }

    [ViewBindable]
    public IObservable<bool> haveEnoughXp { get; }

    /// <summary>Nothing subscribes to it.</summary>
    public ReactiveCommand upgradeRelationship { get; }

    /// <summary>One entry per rank star.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<int> rank => _rank;

    /// <summary>
    /// The length is the game-wide highest rank, not a limit of this hero: rank 2 of 5 shows two
    /// entries in rank and five here.
    /// </summary>
    [ViewBindable]
    public ISelectionCollectionModel<int> maxRank => _maxRank;

    /// <summary>The power truncated toward zero.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<string> power { get; }

    /// <summary>The sacrifice price of this hero alone; its payment does nothing.</summary>
    public IPriceButtonViewModel upgradeButton { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IItemViewModel> relationshipUpgradePrice { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IValueUpgradeViewModel> stats { get; } = new SelectionCollectionModel<IValueUpgradeViewModel>();

    [ViewBindable]
    public IObservable<bool> upgradeHighlighted { get; } = Observable.Return(false);

    [ViewBindable]
    public IObservable<bool> asListItemHighlighted { get; } = Observable.Return(false);

    /// <summary>An unmarked rank-up, or new equipment for this hero.</summary>
    [ViewBindable]
    public NotifyBadgeViewModel badge { get; }

    [ViewBindable]
    public IObservable<Color> xpBarColor { get; } = Observable.Return(White);

    [ViewBindable]
    public Color frameBgColor => White;

    [ViewBindable]
    public IObservable<bool> isOnTeam { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    /// <summary>
    /// Equal counts plus a match for each current entry prove equality in any order, since keys are
    /// unique. Held {A:5, B:2} against {A:5, C:2} has equal counts but fails on C. Nothing held yet
    /// counts as different, so the first price is stored even when empty.
    /// </summary>
    private static bool SameEntries(IDictionary<EntityRefId, long>? held, IDictionary<EntityRefId, long> current) =>
        held is not null && held.Count == current.Count && current.All(entry => held.TryGetValue(entry.Key, out var amount) && amount == entry.Value);
}
