using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>What the end of a mission applied to the player's state: everything the inventory gave, and the equipment items created.</summary>
public sealed class MissionResultApplying
{
    public IDictionary<EntityRefId, long>? commonDrop;

    public List<EquipmentId>? equipments;
}
