/*
 * Holds the state of the window where the player checks the squad before one battle. The squad
 * list, its power and the heroes badge are read again on each meta.changed, while the number of
 * ability slots is fixed at construction. startNext records the start in missionStarted, starts
 * the mission and closes the window, in that order. The squad and abilities commands open further
 * windows without closing this one, and showHome closes all dialogs.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The squad, the deck slots and the squad power before one battle; opens the squad and abilities windows and starts the battle.</summary>
public sealed class MissionPrepareWindowViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel, IHeroDeckViewModel
{
    public MissionPrepareWindowViewModel(
        IMetaModel meta, IMetaUIModel uiModel, MissionRef mission, MissionDifficultyRef difficulty, StartMission startMission,
        HeroViewModelFactory heroFactory, AbilityDeckSlotViewModelFactory slotFactory, ShowSquadWindow showSquadWindow,
        ShowAbilitiesWindow showAbilitiesWindow, IEvaluator evaluator, CloseAllDialogs closeAllDialogs, NotifyBadgeViewModelFactoryDelegate badgeFactory)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(difficulty);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(startMission);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(slotFactory);
        ArgumentNullException.ThrowIfNull(showSquadWindow);
        ArgumentNullException.ThrowIfNull(showAbilitiesWindow);
        ArgumentNullException.ThrowIfNull(closeAllDialogs);
        ArgumentNullException.ThrowIfNull(badgeFactory);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);

        // The squad's list is live: each change is read as a copy.
        var members = meta.changed.Select(_ => (IEnumerable<HeroId>)meta.heroDeck.readonlyRules.GetEquippedHeroes().ToList());
        // Heroes are compared by id, and each hero view model gets a stream that yields true once
        // and completes.
        deckItems = members.ToDisposableSelectionCollection<HeroId, IHeroViewModel>(heroId => heroFactory(heroId, Observable.Return(true)), (a, b) => a == b, null)
            .AddTo(this);
        // One deck object is shared by all slots of this window and disposed with it.
        var deck = new AbilityDeck().AddTo(this);
        // The clamp is needed because Enumerable.Range throws on a negative count. A deck size of
        // 4 gives slots 0 to 3, and 0 or less gives an empty collection.
        abilities = Enumerable.Range(0, Math.Max(0, meta.abilityDeck.rules.GetDeckSize()))
            .ToDisposableSelectionCollection(index => slotFactory(index, deck)).AddTo(this);
        // Summed again on each meta change for each subscriber. The cast drops the fraction, so
        // 1234.9 reads "1234", and the invariant culture keeps the text the same under any system
        // language.
        squadPower = meta.changed.Select(_ => ((int)meta.heroDeck.GetTotalPower(evaluator)).ToString(CultureInfo.InvariantCulture));

        startNext = new ReactiveCommand().AddTo(this);
        startNext.Subscribe(_ =>
        {
            // Set before close runs, so code that reacts to the closing already sees the right
            // value. If startMission throws, the flag stays true and the window stays open.
            missionStarted = true;
            startMission(mission, difficulty);
            close.Execute();
        }).AddTo(this);
        showHeroes = new ReactiveCommand().AddTo(this);
        // No token of this window is passed on, so disposing it does not cancel the squad window.
        // The abilities window below is opened the same way.
        showHeroes.Subscribe(_ => showSquadWindow(CancellationToken.None)).AddTo(this);
        showAbilities = new ReactiveCommand().AddTo(this);
        showAbilities.Subscribe(_ => showAbilitiesWindow(CancellationToken.None)).AddTo(this);
        showHome = new ReactiveCommand().AddTo(this);
        // Leaves missionStarted as it is, so going home without starting a battle reads as not
        // started.
        showHome.Subscribe(_ => closeAllDialogs()).AddTo(this);
        // The badge watches the squad alone; news about abilities does not reach it.
        showHeroesBadge = badgeFactory(meta.changed.Select(_ => meta.badges.squad.IsNewAny())).AddTo(this);
        isShowHeroesHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.MissionPrepareWindowShowHeroesButton()));
        isStartNextHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.MissionPrepareWindowStartNextButton()));
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IHeroViewModel> deckItems { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IAbilityDeckSlotViewModel> abilities { get; }

    /// <summary>The squad's summed power, truncated, as text.</summary>
    [ViewBindable]
    public IObservable<string> squadPower { get; }

    [ViewBindable]
    public ReactiveCommand startNext { get; }

    [ViewBindable]
    public ReactiveCommand showHeroes { get; }

    [ViewBindable]
    public ReactiveCommand showAbilities { get; }

    [ViewBindable]
    public ReactiveCommand showHome { get; }

    [ViewBindable]
    public NotifyBadgeViewModel showHeroesBadge { get; }

    [ViewBindable]
    public IObservable<bool> isShowHeroesHighlighted { get; }

    [ViewBindable]
    public IObservable<bool> isStartNextHighlighted { get; }

    /// <summary>Whether a battle was started from this window.</summary>
    public bool missionStarted { get; set; }
}
