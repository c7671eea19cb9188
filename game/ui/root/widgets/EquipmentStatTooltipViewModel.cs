using Orn.RxMvvm;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of an owned equipment item: one line per evaluated stat, in list order.</summary>
public sealed class EquipmentStatTooltipViewModel : TooltipViewModelBase
{
    public EquipmentStatTooltipViewModel(IMetaModel meta, EquipmentId eId, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(meta);
        equipmentStats = meta.equipment.GetEquipmentEvaluatedStats(eId, evaluator)
            .ToDisposableSelectionCollection(stat => new StatViewModel(stat))
            .AddTo(this);
    }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<StatViewModel> equipmentStats { get; }
}
