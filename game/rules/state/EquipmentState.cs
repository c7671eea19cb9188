using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One owned equipment item: its design entity, wearer, stat seed and rolled category.</summary>
public class EquipmentState
{
    public EquipmentId? equipId;
    public EntityRefId equipRefId;
    public HeroId? equippedTo;
    public long seed;
    public EntityRefId equipmentCategoryId;
}
