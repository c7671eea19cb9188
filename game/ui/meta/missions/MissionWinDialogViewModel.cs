/*
 * Prepares what is shown after a won battle from three sources: the parameters the battle began
 * with, the player's present meta state, and the result already applied. Level gains compare the
 * first two, so this must be built after the experience has been applied. Currencies and equipment
 * come from the applied result through CurrencyItem and the equipment factory. startNext and
 * restart write the choice into the shared MissionResultCallback and then close, while a plain
 * close leaves the callback's value as it was.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>A won battle: the mission's title and experience, the squad with its level gains, the currencies and equipment won; next, restart or home.</summary>
public sealed class MissionWinDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel, IHeroDeckViewModel
{
    private readonly IItemViewModelFactory _itemViewModelFactory;
    private readonly MissionResultApplying _endMissionResult;

    public MissionWinDialogViewModel(
        IMetaModel meta, GameplayParameters gameplayParams, HeroViewModelFactory heroFactory, IItemViewModelFactory itemFactory,
        AcquiredEquipmentViewModelFactory equipmentFactory, NotifyBadgeViewModelFactoryDelegate badgeFactory, MissionResultApplying missionResult,
        MissionResultCallback resultCallback)
    {
        ArgumentNullException.ThrowIfNull(gameplayParams);
        ArgumentNullException.ThrowIfNull(missionResult);
        ArgumentNullException.ThrowIfNull(resultCallback);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(itemFactory);
        ArgumentNullException.ThrowIfNull(equipmentFactory);
        ArgumentNullException.ThrowIfNull(badgeFactory);
        // Both fields must be set before the CurrencyItem calls further down, which read them.
        _itemViewModelFactory = itemFactory;
        _endMissionResult = missionResult;
        // A battle without a mission is not supported here: the title, the experience and the
        // next-mission lookup all read it.
        var mission = gameplayParams.gameParameters.mission!;
        // One badge covers two sources: it is on when the store or the abilities have something
        // new, and is checked again on each meta change.
        badgeHomeButton = badgeFactory(meta.changed.Select(_ => meta.badges.store.IsNewAny() || meta.badges.ability.IsNewAny())).AddTo(this);
        missionTitle = new LocalizedStringId(mission.title ?? string.Empty, null);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        startNext = new ReactiveCommand().AddTo(this);
        restart = new ReactiveCommand().AddTo(this);
        missionXpCount = mission.missionXp.ToString(CultureInfo.InvariantCulture);
        // Looked up once at construction; later meta changes do not update it.
        hasNextMission = meta.missions.rules.FindNextMission(mission) is not null;
        // The hero cards follow later squad changes, whereas levelDeltas and isXpGained below stay
        // as computed here. Each change is read into a new list, so the collection is not handed
        // the rules' own list.
        var members = meta.changed.Select(_ => (IEnumerable<HeroId>)meta.heroDeck.readonlyRules.GetEquippedHeroes().ToList());
        deckItems = members.ToDisposableSelectionCollection<HeroId, IHeroViewModel>(heroId => heroFactory(heroId, Observable.Return(true)), (a, b) => a == b, null)
            .AddTo(this);
        startNext.Subscribe(_ => Choose(resultCallback, MissionResultCallbackTypes.StartNext)).AddTo(this);
        restart.Subscribe(_ => Choose(resultCallback, MissionResultCallbackTypes.Restart)).AddTo(this);

        // Paired by squad position: the squad order of the battle.
        var before = gameplayParams.gameParameters.player?.heroDeck ?? [];
        var squad = meta.heroDeck.readonlyRules.GetEquippedHeroes();
        // Present level minus level before the battle. A position without an entry in the start
        // data subtracts the present level from itself and gives 0. With levels 5 and 7 before and
        // 6 and 7 now, the gains are 1 and 0. ToList stores them, as isXpGained reads them by
        // position.
        levelDeltas = squad
            .Select((heroId, i) => meta.heroes.GetLevel(heroId) - (i < before.Count ? before[i].level : meta.heroes.GetLevel(heroId)))
            .ToList();
        // A hero at its rank's top level before the battle takes no experience.
        isXpGained = squad.Where((heroId, i) => levelDeltas[i] > 0 || !meta.heroes.IsMaxLevelReached(heroId)).Any();
        // Either item is null when the result holds less than 1 of that currency, so the view must
        // cope with both missing.
        hcItem = CurrencyItem(meta.configRef.currencyHc);
        scItem = CurrencyItem(meta.configRef.currencySc);
        // A result without an equipment list gives an empty collection, not null.
        equipments = (missionResult.equipments ?? []).ToDisposableSelectionCollection(id => equipmentFactory(id)).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public LocalizedStringId missionTitle { get; }

    [ViewBindable]
    public string missionXpCount { get; }

    [ViewBindable]
    public bool hasNextMission { get; }

    /// <summary>Per squad position: the levels gained in the battle.</summary>
    public IReadOnlyList<int> levelDeltas { get; }

    /// <summary>Whether any squad hero took the mission's experience: false when every one was already at its top level.</summary>
    [ViewBindable]
    public bool isXpGained { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IHeroViewModel> deckItems { get; }

    /// <summary>The hard currency won; null when none.</summary>
    [ViewBindable]
    public IItemViewModel? hcItem { get; }

    /// <summary>The soft currency won; null when none.</summary>
    [ViewBindable]
    public IItemViewModel? scItem { get; }

    [ViewBindable]
    public ISelectionCollectionModel<EquipmentViewModel> equipments { get; }

    [ViewBindable]
    public ReactiveCommand startNext { get; }

    [ViewBindable]
    public ReactiveCommand restart { get; }

    [ViewBindable]
    public NotifyBadgeViewModel badgeHomeButton { get; }

    private void Choose(MissionResultCallback callback, MissionResultCallbackTypes choice)
    {
        // Written before close executes, so a reader that waits for the closing finds the new
        // choice and not the earlier value.
        callback.cb = choice;
        close.Execute();
    }

    private IItemViewModel? CurrencyItem(CurrencyRef? currency)
    {
        // The tests run left to right: the drop is searched only when the currency and the drop
        // table exist, and amount is compared only after it was found. A missing entry, 0 or a
        // negative amount all count as nothing won.
        if (currency is null || _endMissionResult.commonDrop is not { } drop || !drop.TryGetValue(currency.id, out var amount) || amount < 1)
        {
            return null;
        }

        // The item is tied to this dialog and disposed with it, so callers need not dispose it.
        return _itemViewModelFactory.Create(currency.id, amount, amount).AddTo(this);
    }
}
