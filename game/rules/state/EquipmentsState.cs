using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owned equipment items and the highest item id handed out so far.</summary>
public class EquipmentsState
{
    public long counter;
    public IDictionary<EquipmentId, EquipmentState>? equipmentCollection;
}
