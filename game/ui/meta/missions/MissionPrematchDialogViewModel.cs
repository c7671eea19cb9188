/*
 * Builds the state of the dialog shown before a mission: difficulty tabs, rewards, enemy faction
 * icons and the commands that lead into battle. The selected tab supplies the difficulty for the
 * soft-currency amount and for both ways into battle. startNext starts the mission and closes the
 * dialog, while showSquad awaits the prepare window and closes only if a battle was started there.
 * Equipment and faction icons come from the mission's own data and are worked out once, in the
 * constructor.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost.UI.Root;
using Trn.Ost.Portable;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A mission's title, a tab per difficulty, its rewards and mob factions; starts the battle at the selected difficulty at
/// once or through the prepare window. Both are off while the selected difficulty is locked.
/// </summary>
public sealed class MissionPrematchDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    private readonly MissionRef _mission;
    /// <summary>
    /// Holds null while no tab is selected, so its readers have to handle that case.
    /// </summary>
    private readonly IReadOnlyReactiveProperty<IMissionDifficultyTabViewModel?> _selected;
    /// <summary>
    /// Its token goes to the prepare window, and disposing this dialog cancels it.
    /// </summary>
    private readonly CancellationDisposable _cancellation;

    public MissionPrematchDialogViewModel(
        IMetaModel meta, IMetaUIModel uiModel, MissionRef mission, IItemViewModelFactory itemFactory, EquipmentViewModelFactory equipmentFactory,
        StartMission startMission, ShowMissionPrepareWindow showPrepareWindow, TopPanelViewModelFactory topPanelFactory, ShowEmptyDialogDelegate showEmptyDialog,
        MissionDifficultyTabViewModelFactory tabFactory)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(uiModel);
        ArgumentNullException.ThrowIfNull(itemFactory);
        ArgumentNullException.ThrowIfNull(equipmentFactory);
        ArgumentNullException.ThrowIfNull(startMission);
        ArgumentNullException.ThrowIfNull(showPrepareWindow);
        ArgumentNullException.ThrowIfNull(topPanelFactory);
        ArgumentNullException.ThrowIfNull(showEmptyDialog);
        ArgumentNullException.ThrowIfNull(tabFactory);
        _mission = mission;
        var rules = meta.missions.rules;
        // Both highlight streams ask the UI model again on each of its changes, and do no work
        // until subscribed.
        isStartNextHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.MissionPrematchDialogStartNextButton()));
        isShowSquadHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.MissionPrematchDialogShowSquadButton()));
        missionTitle = new LocalizedStringId(mission.title ?? string.Empty, null);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        var tabs = rules.GetListOfDifficulties().ToDisposableSelectionCollection(difficulty => tabFactory(mission, difficulty)).AddTo(this);
        difficulties = tabs;
        _selected = tabs.SubscribeSelectedElement(false, null, null).AddTo(this).selectedItem;
        // The first difficulty starts selected. With no difficulties the index is -1, meaning no
        // tab, and SelectedDifficulty would throw.
        tabs.selectionIndex.Value = tabs.Count > 0 ? 0 : -1;

        var unlockedAtSelected = _selected.CombineLatest(meta.changed, (tab, _) => tab is not null && rules.IsUnlocked(mission, tab.difficulty)).Skip(1);
        startNext = new ReactiveCommand(unlockedAtSelected).AddTo(this);
        showSquad = new ReactiveCommand(unlockedAtSelected).AddTo(this);
        showElementsInfo = new ReactiveCommand().AddTo(this);
        // The panel is made for this dialog's type. It is tied to the dialog's lifetime only when
        // it is disposable, which its interface alone does not tell.
        topPanel = topPanelFactory(GetType());
        (topPanel as IDisposable)?.AddTo(this);
        _cancellation = new CancellationDisposable().AddTo(this);
        startNext.Subscribe(_ =>
        {
            // SelectedDifficulty is evaluated first: if it throws, no mission starts and the
            // dialog stays open.
            startMission(mission, SelectedDifficulty());
            close.Execute();
        }).AddTo(this);
        showSquad.Subscribe(_ => ShowSquad(showPrepareWindow).Await(CancellationToken.None)).AddTo(this);
        showElementsInfo.Subscribe(_ => showEmptyDialog(DialogsStack.common, true, meta.configRef.elementsHintTemplate ?? string.Empty)).AddTo(this);

        var currencies = meta.configRef;
        // Needs both a positive token count and a configured hard currency; a count of 0 gives
        // null, so the view has to accept a missing item.
        hcItem = mission.tokenCount > 0 && currencies.currencyHc is { } hc
            ? itemFactory.Create(hc.id, mission.tokenCount, mission.tokenCount).AddTo(this)
            : null;
        // The filter is what makes the null-forgiving operator valid: no amount is computed while
        // no tab is selected. The stream follows the tab and does not listen to meta.changed.
        var scCount = _selected.Where(static tab => tab is not null).Select(tab => rules.GetScCount(mission, tab!.difficulty));
        // The soft currency is a required part of the config, unlike the hard one: a null here
        // throws while the dialog is being built.
        scItem = itemFactory.Create(currencies.currencySc!.id, scCount).AddTo(this);
        // One item per drop entry, shown in the highest category the drop can give. The drop
        // probabilities are not used, and a drop without any category makes TopCategory throw.
        equipments = (mission.equipmentDropProbabilities ?? [])
            .Select(static entry => entry.key!)
            .ToDisposableSelectionCollection(drop => equipmentFactory(drop.equipment!, TopCategory(drop)))
            .AddTo(this);
        (mobsFactionImage, hasBoss, bossFactionImage) = Factions(mission);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public LocalizedStringId missionTitle { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IMissionDifficultyTabViewModel> difficulties { get; }

    [ViewBindable]
    public ReactiveCommand startNext { get; }

    [ViewBindable]
    public ReactiveCommand showSquad { get; }

    [ViewBindable]
    public ReactiveCommand showElementsInfo { get; }

    [ViewBindable]
    public ITopPanelViewModel topPanel { get; }

    /// <summary>The hard-currency tokens; null when the mission gives none.</summary>
    [ViewBindable]
    public IItemViewModel? hcItem { get; }

    /// <summary>The soft currency of the selected difficulty.</summary>
    [ViewBindable]
    public IItemViewModel scItem { get; }

    [ViewBindable]
    public ISelectionCollectionModel<EquipmentViewModel> equipments { get; }

    /// <summary>The rarest mob faction's icon; empty when the mission places no mob.</summary>
    [ViewBindable]
    public string mobsFactionImage { get; }

    [ViewBindable]
    public bool hasBoss { get; }

    [ViewBindable]
    public string bossFactionImage { get; }

    [ViewBindable]
    public IObservable<bool> isStartNextHighlighted { get; }

    [ViewBindable]
    public IObservable<bool> isShowSquadHighlighted { get; }

    /// <summary>
    /// Reads the selection at the moment of the call, so a command acts on the tab selected when it
    /// runs.
    /// </summary>
    private MissionDifficultyRef SelectedDifficulty() =>
        _selected.Value?.difficulty ?? throw new InvalidOperationException($"No difficulty is selected for mission {_mission.id}");

    private async Task ShowSquad(ShowMissionPrepareWindow showPrepareWindow)
    {
        // Taken before the await, because the dialog may be disposed by the time the window
        // returns.
        var token = _cancellation.Token;
        var started = await showPrepareWindow(_mission, SelectedDifficulty(), token);
        // A cancelled token means this dialog was disposed while the window was open. Its close
        // command was disposed with it and must not be executed.
        if (started && !token.IsCancellationRequested)
        {
            close.Execute();
        }
    }

    /// <summary>The category of highest order; the first one on a tie.</summary>
    private static EquipmentCategoryRef TopCategory(EquipmentDrop drop)
    {
        EquipmentCategoryRef? top = null;
        foreach (var chance in drop.categoryChances ?? [])
        {
            // The strict comparison keeps the earlier category on a tie: orders 2, 5, 5 give the
            // first 5. Entries without a key are passed over, and the chance itself is not looked
            // at, so a rare category still wins by its order.
            if (chance.key is { } category && (top is null || category.order > top.order))
            {
                top = category;
            }
        }

        return top ?? throw new InvalidOperationException($"The drop of {drop.equipment?.id} names no category");
    }

    /// <summary>The faction with the fewest placements (first met on a tie), and the first boss's faction.</summary>
    private static (string mobs, bool hasBoss, string boss) Factions(MissionRef mission)
    {
        // A list keeps the factions in the order they were met, which settles ties when the rarest
        // is picked below.
        var counts = new List<(FactionRef faction, int count)>();
        FactionRef? bossFaction = null;
        var hasBoss = false;
        foreach (var wave in mission.design?.waves ?? [])
        {
            foreach (var formation in wave.formations ?? [])
            {
                foreach (var placement in formation.positions ?? [])
                {
                    if (placement.mob is not { } mob)
                    {
                        continue;
                    }

                    // Only the first boss met counts. If it has no faction, hasBoss is still true
                    // with an empty icon, and a later boss does not fill it in.
                    if (mob.isBoss && !hasBoss)
                    {
                        hasBoss = true;
                        bossFaction = mob.faction;
                    }

                    // Bosses are counted here along with the other mobs; a mob without a faction
                    // adds nothing.
                    if (mob.faction is { } faction)
                    {
                        // Factions are matched by object identity, so two separate objects with
                        // equal contents would be counted apart.
                        var index = counts.FindIndex(entry => ReferenceEquals(entry.faction, faction));
                        if (index < 0)
                        {
                            counts.Add((faction, 1));
                        }
                        else
                        {
                            counts[index] = (faction, counts[index].count + 1);
                        }
                    }
                }
            }
        }

        // The empty list is handled first because Aggregate without a seed throws on it. The
        // strict comparison keeps the earlier faction: counts A 3, B 1, C 1 give B.
        var rarest = counts.Count == 0 ? null : counts.Aggregate((best, entry) => entry.count < best.count ? entry : best).faction;
        return (rarest?.icon ?? string.Empty, hasBoss, bossFaction?.icon ?? string.Empty);
    }
}
