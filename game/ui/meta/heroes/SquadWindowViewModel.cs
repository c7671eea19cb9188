using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Every owned hero but the main one as a pickable card that joins or leaves the squad, the squad row, its power and the best-hero button.</summary>
public sealed class SquadWindowViewModel : WithCompositeDisposable, IScrollable, IRootDialogViewModel, ICollectionChangedViewModel, IHeroDeckViewModel
{
    public const string LID_SQUAD_FULL = "LID_SQUAD_FULL";
    public const string LID_SQUAD_NO_HERO_TO_ADD = "LID_SQUAD_NO_HERO_TO_ADD";
    public const string LID_SQUAD_KIND_TAKEN = "LID_SQUAD_KIND_TAKEN";

    private readonly IMetaModel _meta;
    private readonly ShowLocalizedTextHint _showHint;

    public SquadWindowViewModel(
        IMetaModel meta, IMetaUIModel uiModel, HeroViewModelFactory heroFactory, MultipleSelectableHeroFactory selectableHeroFactory, IEvaluator evaluator,
        ShowLocalizedTextHint showHint)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(heroFactory);
        ArgumentNullException.ThrowIfNull(selectableHeroFactory);
        _meta = meta;
        _showHint = showHint;
        var squad = meta.heroDeck.readonlyRules;
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        startMission = new ReactiveCommand().AddTo(this);
        startMission.Subscribe(_ => close.Execute()).AddTo(this);
        isStartMissionHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.SquadWindowStartButton()));

        var owned = meta.changed.Select(_ => meta.heroes.GetAcquiredHeroIdsSorted(evaluator));
        var listed = owned.ToDisposableSelectionCollection<HeroId, MultipleSelectableHeroViewModel>(
            heroId => Explained(selectableHeroFactory(
                heroId,
                Observable.Return(true),
                meta.changed.Select(_ => squad.IsHeroEquipped(heroId)),
                _ => Toggle(heroId),
                meta.changed.Select(_ => squad.CanEquipHero(heroId)))),
            (a, b) => a == b,
            null).AddTo(this);
        items = listed;
        collectionChanged = listed.ObserveCollectionChanged().Select(_ => listed.Count).DistinctUntilChanged();

        // The squad's list is live: each change is read as a copy.
        var members = meta.changed.Select(_ => (IEnumerable<HeroId>)squad.GetEquippedHeroes().ToList());
        deckItems = members.ToDisposableSelectionCollection<HeroId, IHeroViewModel>(heroId => heroFactory(heroId, Observable.Return(true)), (a, b) => a == b, null)
            .AddTo(this);
        power = meta.changed.Select(_ => (int)meta.heroDeck.GetTotalPower(evaluator));
        // Disabled while no hero could join: a full squad, or only heroes of a member's kind left.
        var anyoneCanJoin = meta.changed.Select(_ => meta.heroes.GetAcquiredHeroIds().Any(hero => !squad.IsHeroEquipped(hero) && squad.CanEquipHero(hero)));
        equipBestHero = new ReactiveCommand(anyoneCanJoin).AddTo(this);
        equipBestHero.Subscribe(_ => meta.heroDeck.AutoEquipHero(evaluator)).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    /// <summary>Always -1: the window asks for no scroll.</summary>
    [ViewBindable]
    public IObservable<int> scrollToIndex { get; } = Observable.Return(-1);

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    /// <summary>Only closes: the mission starts from the window that opened this one.</summary>
    [ViewBindable]
    public ReactiveCommand startMission { get; }

    [ViewBindable]
    public IObservable<bool> isStartMissionHighlighted { get; }

    [ViewBindable]
    public ISelectionCollectionModel<MultipleSelectableHeroViewModel> items { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IHeroViewModel> deckItems { get; }

    [ViewBindable]
    public IObservable<int> collectionChanged { get; }

    /// <summary>The squad's summed power, truncated.</summary>
    [ViewBindable]
    public IObservable<int> power { get; }

    /// <summary>Adds the strongest hero that may still join.</summary>
    [ViewBindable]
    public ReactiveCommand equipBestHero { get; }

    /// <summary>A tap on the disabled best-hero button: the squad is full, or no hero left may join.</summary>
    [ViewBindable]
    public void ExplainNoBestHero() =>
        _showHint(new LocalizedStringId(_meta.heroDeck.readonlyRules.MaxSizeReached() ? LID_SQUAD_FULL : LID_SQUAD_NO_HERO_TO_ADD, string.Empty));

    /// <summary>A tap on a dimmed card says why its hero cannot join: the squad is full, or a member is of its kind.</summary>
    private MultipleSelectableHeroViewModel Explained(MultipleSelectableHeroViewModel item)
    {
        item.onDisabledTap
            .Subscribe(_ => _showHint(new LocalizedStringId(_meta.heroDeck.readonlyRules.MaxSizeReached() ? LID_SQUAD_FULL : LID_SQUAD_KIND_TAKEN, string.Empty)))
            .AddTo(item);
        return item;
    }

    private void Toggle(HeroId heroId)
    {
        if (_meta.heroDeck.readonlyRules.IsHeroEquipped(heroId))
        {
            _meta.heroDeck.UnequipHero(heroId);
        }
        else
        {
            _meta.heroDeck.EquipHero(heroId);
        }
    }
}
