/*
 * Holds the picks of a level-up or rank-up in one ordered collection, _selection, and derives the
 * rest from it, the mode and the meta. The mode is whether the hero has reached its maximum level,
 * and it switches in place when the meta changes. A tap on a card goes through Toggle, whose
 * change signal refreshes the price, button states, card dimming and slots. LevelUp and RankUp
 * both take the picks out of the collection and hand them to the heroes model, which applies the
 * rules.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Levels a hero up by sacrificing picked heroes for soft currency, or, at the maximum level of its rank, ranks it up
/// by sacrificing as many suitable heroes as its rank; the picks live only in the dialog.
/// </summary>
public sealed class HeroPowerUpDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, IScrollable, ICollectionChangedViewModel
{
    public const string LID_SELECT_HEROES_FOR_LEVELUP = "LID_SELECT_HEROES_FOR_LEVELUP";
    public const string LID_SELECT_HEROES_FOR_RANKUP = "LID_SELECT_HEROES_FOR_RANKUP";
    public const string LID_POWERUP_NO_CANDIDATES = "LID_POWERUP_NO_CANDIDATES";
    public const string LID_POWERUP_PICKS_REACH_TOP_LEVEL = "LID_POWERUP_PICKS_REACH_TOP_LEVEL";
    public const string LID_POWERUP_RANK_UP_PLACES_TAKEN = "LID_POWERUP_RANK_UP_PLACES_TAKEN";

    private const string RankUpInfoDialog = "RankUpInfoDialog";
    private const string LevelUpInfoDialog = "LevelUpInfoDialog";

    private readonly HeroId _heroId;
    private readonly IMetaModel _meta;
    /// <summary>
    /// Order matters: pick i is shown in rank-up slot i, and the rules receive the picks in this
    /// order.
    /// </summary>
    private readonly ReactiveCollection<HeroId> _selection;
    private readonly ReactiveProperty<bool> _isRankUp;
    private readonly SelectionCollectionModel<RankUpSlotViewModel> _rankUpSlots;
    private readonly ShowLocalizedTextHint _showHint;

    public HeroPowerUpDialogViewModel(
        HeroId heroId,
        IMetaModel meta,
        IMetaUIModel uiModel,
        HeroViewModelFactory heroFactory,
        MultipleSelectableHeroFactory selectableHeroFactory,
        PriceButtonViewModelFactory priceButtonFactory,
        TopPanelViewModelFactory topPanelFactory,
        ShowEmptyDialogDelegate emptyDialogProvider,
        ShowHeroRankUpFanfare showRankUpFanfare,
        IEvaluator evaluator,
        ShowLocalizedTextHint showHint)
    {
        ArgumentNullException.ThrowIfNull(heroId);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(selectableHeroFactory);
        ArgumentNullException.ThrowIfNull(priceButtonFactory);
        ArgumentNullException.ThrowIfNull(topPanelFactory);
        ArgumentNullException.ThrowIfNull(emptyDialogProvider);
        ArgumentNullException.ThrowIfNull(showRankUpFanfare);
        ArgumentNullException.ThrowIfNull(showHint);
        _heroId = heroId;
        _showHint = showHint;
        _meta = meta;
        var heroRef = meta.heroes.GetRef(heroId);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        heroBack = heroRef.back;
        heroName = new LocalizedStringId(heroRef.nickname ?? string.Empty, string.Empty);
        topPanel = topPanelFactory(typeof(HeroPowerUpDialogViewModel)).AddTo(this);
        // One card for the dialog's whole life, wrapped in a stream because the binding expects
        // one.
        mainHero = Observable.Return(heroFactory(heroId, Observable.Return(true)).AddTo(this));
        _selection = new ReactiveCollection<HeroId>().AddTo(this);
        var selectionChanged = _selection.ObserveCollectionChanged();

        // Seeded from the model at once, so the subscriptions below start in the right mode
        // instead of building for level-up first.
        _isRankUp = new ReactiveProperty<bool>(meta.heroes.IsMaxLevelReached(heroId)).AddTo(this);
        // A level-up that reaches the maximum level turns the open dialog to rank-up mode here.
        meta.changed.Subscribe(_ => _isRankUp.Value = meta.heroes.IsMaxLevelReached(heroId)).AddTo(this);
        isRankUp = _isRankUp;
        selectHeroesLid = _isRankUp.Select(rankUp => new LocalizedStringId(rankUp ? LID_SELECT_HEROES_FOR_RANKUP : LID_SELECT_HEROES_FOR_LEVELUP, string.Empty));

        // Depends on the mode and the meta but not on the picks, so picking a hero changes its
        // card and leaves the list in place.
        var candidates = _isRankUp.CombineLatest(meta.changed, (rankUp, _) => Candidates(heroRef, rankUp, evaluator));
        // Candidates are compared by hero id. Each card gets its own streams: whether it is
        // picked, and whether it may be picked, which is asked again after every pick because one
        // pick can rule out others.
        var listed = candidates.ToDisposableSelectionCollection<HeroId, MultipleSelectableHeroViewModel>(
            candidate => Explained(selectableHeroFactory(
                candidate,
                Observable.Return(true),
                selectionChanged.Select(_ => _selection.Contains(candidate)),
                _ => Toggle(candidate),
                _isRankUp.CombineLatest(selectionChanged, meta.changed, (rankUp, _, _) => CanBeSelected(candidate, rankUp)))),
            (a, b) => a == b,
            null).AddTo(this);
        items = listed;
        // Carries the number of cards, so a change that swaps one hero for another and keeps the
        // count emits nothing.
        collectionChanged = listed.ObserveCollectionChanged().Select(_ => listed.Count).DistinctUntilChanged();
        hasAcquiredHeroes = collectionChanged.Select(count => count > 0);

        _rankUpSlots = new SelectionCollectionModel<RankUpSlotViewModel>().AddTo(this);
        // The slots are created without AddTo, so the dialog has to dispose them through
        // ClearSlots.
        Add(Disposable.Create(ClearSlots));
        // A hero of rank 3 gives 3 slots in rank-up mode and 0 in level-up mode.
        // DistinctUntilChanged keeps unrelated meta changes from tearing the slots down and
        // building them again.
        _isRankUp.CombineLatest(meta.changed, (rankUp, _) => rankUp ? meta.heroes.GetRank(heroId) : 0)
            .DistinctUntilChanged()
            .Subscribe(count => RebuildSlots(count, heroFactory))
            .AddTo(this);
        selectionChanged.Subscribe(_ => FillSlots()).AddTo(this);

        var price = new ReactiveProperty<IDictionary<EntityRefId, long>?>(null).AddTo(this);
        // The rules hand out one shared price dictionary that later calls overwrite: keep a copy.
        selectionChanged.Subscribe(_ => price.Value = new Dictionary<EntityRefId, long>(meta.heroes.GetSacrificePrice([.. _selection]))).AddTo(this);
        var canLevelUp = new ReactiveProperty<bool>(false).AddTo(this);
        // Needs at least one pick and a hero that can still gain levels. Other error codes leave
        // the button enabled, so a lack of funds is met by the price button's own check and
        // dialogs.
        selectionChanged.CombineLatest(meta.changed, (_, _) =>
                _selection.Count > 0 && meta.heroes.CanSacrifice(heroId, [.. _selection]) != LevelUpHeroErrorCode.AlreadyMaxLevel)
            .Subscribe(enabled => canLevelUp.Value = enabled)
            .AddTo(this);
        upgradeButton = priceButtonFactory(price, null, canLevelUp, null, null).AddTo(this);
        // The button has only confirmed that the price can be paid; the sacrifice itself starts
        // here.
        upgradeButton.onPaySuccess.Subscribe(_ => LevelUp()).AddTo(this);
        upgradeButton.onDisabledTap.Subscribe(_ => ExplainDisabled()).AddTo(this);
        onUpgradeClick = new ReactiveCommand().AddTo(this);

        // Stricter than the level-up gate: any code other than None, for the exact set of picks,
        // keeps the rank-up button off.
        rankUpAvailable = selectionChanged.CombineLatest(meta.changed, (_, _) => meta.heroes.CanRankUp(heroId, [.. _selection]) == RankUpHeroErrorCode.None);
        // Disabled until the stream gives its first answer.
        onRankUpClick = new ReactiveCommand(rankUpAvailable, false).AddTo(this);
        onRankUpClick.Subscribe(_ => RankUp(showRankUpFanfare)).AddTo(this);
        // The highlight waits until the rank-up is possible, so the player is not pointed at a
        // disabled button.
        isRankUpButtonHighlighted = uiModel.changed.CombineLatest(rankUpAvailable, (_, available) =>
            available && uiModel.IsElementHighlighted(UIElementIdFactory.RankUpHeroHeroPowerUpDialogButton()));

        showInfo = new ReactiveCommand().AddTo(this);
        // The mode is read at the tap, so the explanation matches what the dialog shows at that
        // moment.
        showInfo.Subscribe(_ => emptyDialogProvider(DialogsStack.common, true, _isRankUp.Value ? RankUpInfoDialog : LevelUpInfoDialog)).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    /// <summary>A tap on the disabled level-up or rank-up button: what to pick first, or that there is nobody to pick.</summary>
    [ViewBindable]
    public void ExplainDisabled() =>
        _showHint(new LocalizedStringId(
            items.Count == 0 ? LID_POWERUP_NO_CANDIDATES : _isRankUp.Value ? LID_SELECT_HEROES_FOR_RANKUP : LID_SELECT_HEROES_FOR_LEVELUP,
            string.Empty));

    /// <summary>Always -1: the dialog asks for no scroll.</summary>
    [ViewBindable]
    public IObservable<int> scrollToIndex { get; } = Observable.Return(-1);

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public string? heroBack { get; }

    [ViewBindable]
    public LocalizedStringId heroName { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    [ViewBindable]
    public IObservable<IHeroViewModel> mainHero { get; }

    /// <summary>True while the hero is at the maximum level of its rank.</summary>
    [ViewBindable]
    public IObservable<bool> isRankUp { get; }

    [ViewBindable]
    public IObservable<LocalizedStringId> selectHeroesLid { get; }

    /// <summary>The heroes that may be given up, as pickable cards.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<MultipleSelectableHeroViewModel> items { get; }

    [ViewBindable]
    public IObservable<int> collectionChanged { get; }

    [ViewBindable]
    public IObservable<bool> hasAcquiredHeroes { get; }

    /// <summary>In rank-up mode one slot per point of the hero's rank, showing the picks in pick order.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<RankUpSlotViewModel> rankUpSlots => _rankUpSlots;

    /// <summary>The level-up button: the summed sacrifice price of the picks.</summary>
    [ViewBindable]
    public IPriceButtonViewModel upgradeButton { get; }

    /// <summary>Nothing listens to it.</summary>
    [ViewBindable]
    public ReactiveCommand onUpgradeClick { get; }

    [ViewBindable]
    public IObservable<bool> rankUpAvailable { get; set; }

    [ViewBindable]
    public ReactiveCommand onRankUpClick { get; }

    [ViewBindable]
    public IObservable<bool> isRankUpButtonHighlighted { get; }

    /// <summary>Opens the explanation of the current mode.</summary>
    [ViewBindable]
    public ReactiveCommand showInfo { get; }

    /// <summary>
    /// Lists the acquired heroes in the model's order, without the hero itself, keeping dummies and
    /// heroes of the same definition. Rank-up also demands at least the hero's rank: for a rank 3
    /// hero, a rank 2 copy is listed for levelling but not for ranking up.
    /// </summary>
    private List<HeroId> Candidates(Trn.Game.HeroRef heroRef, bool rankUp, IEvaluator evaluator)
    {
        var heroes = _meta.heroes;
        var rank = heroes.GetRank(_heroId);
        return heroes.GetAcquiredHeroIdsSorted(evaluator)
            .Where(candidate => candidate != _heroId)
            .Where(candidate => heroes.GetRef(candidate) is var candidateRef && (candidateRef.isDummy || Equals(candidateRef, heroRef)))
            .Where(candidate => !rankUp || heroes.GetRank(candidate) >= rank)
            .ToList();
    }

    /// <summary>
    /// Decides whether a card responds to a tap, given the picks made so far.
    /// </summary>
    private bool CanBeSelected(HeroId candidate, bool rankUp)
    {
        // A picked hero must stay selectable, or it could not be unpicked once the picks fill
        // every place.
        if (_selection.Contains(candidate))
        {
            return true;
        }

        // A card can be asked about a hero that a meta change has just removed, so existence is
        // settled before the suitability rules are asked.
        if (!_meta.heroes.IsHeroExists(candidate))
        {
            return false;
        }

        // The rules get a copy of the picks, not the live collection.
        var picks = _selection.ToList();
        return rankUp
            ? _meta.heroes.IsSuitableForSacrificeForRankUp(_heroId, candidate, picks)
            : _meta.heroes.IsSuitableForSacrificeForXp(_heroId, candidate, picks);
    }

    /// <summary>A tap on a dimmed candidate says why: the picks already reach the top level, or fill every rank-up place.</summary>
    private MultipleSelectableHeroViewModel Explained(MultipleSelectableHeroViewModel item)
    {
        // The subscription belongs to the card, so it ends with the card when the list drops it.
        item.onDisabledTap
            .Subscribe(_ => _showHint(new LocalizedStringId(_isRankUp.Value ? LID_POWERUP_RANK_UP_PLACES_TAKEN : LID_POWERUP_PICKS_REACH_TOP_LEVEL, string.Empty)))
            .AddTo(item);
        return item;
    }

    private void Toggle(HeroId candidate)
    {
        // Remove returns false when the hero was not picked, and then it is added at the end. With
        // picks A and B, tapping A leaves B, which moves up to the first slot.
        if (!_selection.Remove(candidate))
        {
            _selection.Add(candidate);
        }
    }

    /// <summary>
    /// Replaces all the slots, then fills them at once, since picks may already exist and the new
    /// slots start without them. A count of 0 leaves the row empty.
    /// </summary>
    private void RebuildSlots(int count, HeroViewModelFactory heroFactory)
    {
        ClearSlots();
        for (var i = 0; i < count; i++)
        {
            _rankUpSlots.Add(new RankUpSlotViewModel(heroFactory));
        }

        FillSlots();
    }

    private void ClearSlots()
    {
        // Copied first because Clear empties the collection, and cleared before disposal so that
        // it does not hold disposed slots.
        var slots = _rankUpSlots.ToList();
        _rankUpSlots.Clear();
        foreach (var slot in slots)
        {
            slot.Dispose();
        }
    }

    private void FillSlots()
    {
        for (var i = 0; i < _rankUpSlots.Count; i++)
        {
            // With 2 picks and 3 slots the third gets HeroId.Null and shows as empty; picks beyond
            // the last slot are not shown.
            _rankUpSlots[i].SetHero(i < _selection.Count ? _selection[i] : HeroId.Null);
        }
    }

    /// <summary>
    /// Hands over the picks and empties the collection, which also triggers the refresh of price,
    /// buttons and slots.
    /// </summary>
    private HeroId[] TakeSelection()
    {
        var picks = _selection.ToArray();
        _selection.Clear();
        return picks;
    }

    /// <summary>
    /// The argument is evaluated before the call, so the selection is already empty when the model
    /// consumes the heroes, and refreshes caused by that do not meet picks that are gone.
    /// </summary>
    private void LevelUp() => _meta.heroes.Sacrifice(_heroId, TakeSelection());

    private void RankUp(ShowHeroRankUpFanfare showRankUpFanfare)
    {
        // Empties the slots before the heroes are consumed, so no slot still shows a hero that the
        // model is about to remove.
        foreach (var slot in _rankUpSlots)
        {
            slot.SetHero(HeroId.Null);
        }

        _meta.heroes.RankUp(_heroId, TakeSelection());
        // Comes after the rank-up so that the fanfare opens on the new state, and on the next
        // stack, apart from the one this dialog uses.
        showRankUpFanfare(_heroId, DialogsStack.common.nextStack, CancellationToken.None).Await(CancellationToken.None);
    }
}
