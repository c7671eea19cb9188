/*
 * Turns an item into bindable card data by one of two constructors. The owned-item one reads rules
 * and stats from the meta model and adds live streams for worn state, highlight and tooltip. The
 * design-data one needs no model: it evaluates the stats itself from the reference and category,
 * and leaves highlight and tooltip null. In both, texts, stats and border are fixed at
 * construction, so showing new stats takes a new card.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The card of an equipment item: title, icon, its category's border, its stats and main stat; an owned item also follows whether it is worn.</summary>
public class EquipmentViewModel : WithCompositeDisposable
{
    /// <summary>The card of an owned item.</summary>
    public EquipmentViewModel(IMetaModel metaModel, IMetaUIModel uiModel, EquipmentId equipmentId, IEvaluator evaluator, ITooltipManager tooltipManager)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        var rules = metaModel.equipment.equipmentRules;
        var equipmentRef = rules.GetEquipmentRef(equipmentId);
        title = new LocalizedStringId(equipmentRef.title ?? string.Empty, string.Empty);
        icon = equipmentRef.icon ?? string.Empty;
        isEquipped = metaModel.changed.Select(_ => rules.IsEquipped(equipmentId));
        // Evaluated once, unlike isEquipped above, which asks the rules again on each model
        // change; the same result feeds both the stat lines and the debug text.
        var evaluated = metaModel.equipment.GetEquipmentEvaluatedStats(equipmentId, evaluator);
        stats = evaluated.Select(static stat => new StatViewModel(stat)).ToDisposableSelectionCollection(static stat => stat).AddTo(this);
        mainStat = new StatViewModel(metaModel.equipment.GetEquipmentMainEvaluatedStat(equipmentId, evaluator));
        debugInfo = string.Join("\n", evaluated.Select(DebugLine));
        borderImage = rules.GetEquipmentCategory(equipmentId).borderImage ?? string.Empty;
        isHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.Equipment(equipmentId.id)));
        // One context serves both Show and Observe, so the command opens the very tooltip that
        // this card's tooltip stream reports on.
        var context = Tooltips.EquipmentStats(equipmentId);
        var show = new ReactiveCommand().AddTo(this);
        show.Subscribe(_ => tooltipManager.Show(context)).AddTo(this);
        showTooltip = show;
        tooltip = tooltipManager.Observe(context);
    }

    /// <summary>The card of a design-data item: its stats evaluated for the category, never worn.</summary>
    public EquipmentViewModel(EquipmentRef equipmentRef, EquipmentCategoryRef category, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(equipmentRef);
        ArgumentNullException.ThrowIfNull(category);
        title = new LocalizedStringId(equipmentRef.title ?? string.Empty, string.Empty);
        icon = equipmentRef.icon ?? string.Empty;
        isEquipped = Observable.Return(false);
        var evaluated = StatFactory.GetEquipmentEvaluatedStats(equipmentRef.stats ?? [], category.calcxValue, evaluator);
        // The list is materialized so that mainStat below is the same object as the first stat
        // line, not a second copy; with no stats the collection is empty and mainStat is null.
        var lines = evaluated.Select(static stat => new StatViewModel(stat)).ToList();
        stats = lines.ToDisposableSelectionCollection(static stat => stat).AddTo(this);
        mainStat = lines.FirstOrDefault();
        debugInfo = string.Empty;
        borderImage = category.borderImage ?? string.Empty;
    }

    [ViewBindable]
    public LocalizedStringId title { get; }

    [ViewBindable]
    public string icon { get; }

    [ViewBindable]
    public IObservable<bool> isEquipped { get; }

    [ViewBindable]
    public ISelectionCollectionModel<StatViewModel> stats { get; }

    [ViewBindable]
    public StatViewModel? mainStat { get; }

    public string debugInfo { get; }

    [ViewBindable]
    public string borderImage { get; }

    /// <summary>
    /// Null for a plain card. EquippableItemViewModel overrides it with a badge assigned after this
    /// class's constructor has run, so the constructors here must not read it.
    /// </summary>
    [ViewBindable]
    public virtual NotifyBadgeViewModel? badge => null;

    [ViewBindable]
    public IObservable<bool>? isHighlighted { get; }

    [ViewBindable]
    public ReactiveCommand? showTooltip { get; }

    [ViewBindable]
    public IObservable<ITooltipViewModel?>? tooltip { get; }

    /// <summary>Marks the item's badge as shown; a plain card has none.</summary>
    [ViewBindable]
    public virtual void MarkAsShowed()
    {
    }

    /// <summary>
    /// Prints the value without the truncation StatViewModel applies: a flat 12.9 reads "+12.9"
    /// here but "+12" on the card.
    /// </summary>
    private static string DebugLine(EvaluatedStat stat) => stat.statRef.id.id + ": " + (stat.isMultiplier
        ? string.Format(CultureInfo.InvariantCulture, "+{0}%", stat.value * 100f)
        : string.Format(CultureInfo.InvariantCulture, "+{0}", stat.value));
}
