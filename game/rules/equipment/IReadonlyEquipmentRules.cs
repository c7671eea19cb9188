using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>What the equipment screens and the battle start read of owned equipment; a missing item fails with the missing-key error.</summary>
public interface IReadonlyEquipmentRules
{
    /// <summary>The items whose kind goes into the slot, free or worn, in collection order; lazily.</summary>
    IEnumerable<EquipmentId> GetListOfAcquiredEquipmentWithSlot(EquipmentSlotRef slot);

    IEnumerable<EquipmentId> GetAllEquipment();

    EquipmentRef GetEquipmentRef(EquipmentId id);

    bool IsEquipped(EquipmentId id);

    bool IsEquippedByHero(EquipmentId id, HeroId heroId);

    /// <summary>The kind's stats, then the category's extra lines rolled again from the item's seed: the same on every call.</summary>
    List<StatParam> GetEquipmentStats(EquipmentId id);

    EquipmentCategoryRef GetEquipmentCategory(EquipmentId id);

    EquipmentParameters GetEquipmentParams(EquipmentId id);

    bool IsEquipmentExists(EquipmentId id);
}
