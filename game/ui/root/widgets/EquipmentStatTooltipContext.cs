using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of an owned equipment item's stats.</summary>
public sealed class EquipmentStatTooltipContext(EquipmentId eId) : TooltipContext(eId)
{
    public EquipmentId eId { get; } = eId;
}
