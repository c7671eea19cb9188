using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owned equipment: creation, equipping and stats.</summary>
public interface IEquipmentRules : IReadonlyEquipmentRules
{
    /// <summary>Creates one item of the drop, its category and seed drawn from its number and the state's creation time.</summary>
    EquipmentId Give(EquipmentDrop equipmentDrop);

    /// <summary>Puts the item into its slot on the hero, freeing what the slot held and taking it off another hero first.</summary>
    void Equip(EquipmentId equipmentId, HeroId heroId);

    void Unequip(EquipmentId equipmentId);
}
