/*
 * Identifies an equipment suggestion so it can sit in a hash set and be looked up again. The badge
 * builds it with a known slot position, while a screen uses the constructor that searches for the
 * position; both give equal values for the same hero, slot and item. Equality and hash use the
 * hero, the item and the position, not the slot reference.
 */
using System.Globalization;
using Trn.Game;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>One equipment candidate: a squad hero, a slot (with its position in the hero category's slots) and the better item.</summary>
public readonly struct BadgeHeroEquipmentStruct : IEquatable<BadgeHeroEquipmentStruct>
{
    public BadgeHeroEquipmentStruct(HeroId? heroId, EquipmentSlotRef? equipmentSlotRef, int slotIndex, EquipmentId? equipmentId)
    {
        this.heroId = heroId;
        this.equipmentSlotRef = equipmentSlotRef;
        this.slotIndex = slotIndex;
        this.equipmentId = equipmentId;
    }

    /// <summary>The candidate for an item a screen shows, with the slot's position found in the hero's category.</summary>
    public BadgeHeroEquipmentStruct(IMetaModel meta, HeroId heroId, EquipmentSlotRef equipmentSlotRef, EquipmentId equipmentId)
    {
        var heroRef = meta.heroes.GetRef(heroId);
        var slots = heroRef.category?.suitableEquipments ?? [];
        // Accepts the same object or an equal id, and takes the first match if a slot is listed
        // twice.
        var index = slots.FindIndex(slot => ReferenceEquals(slot, equipmentSlotRef) || slot.id == equipmentSlotRef.id);
        // A slot outside the hero's category has no position, and -1 would match no candidate, so
        // this throws.
        if (index < 0)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "BadgeHeroEquipmentStruct.Ctor() >> failed to find index of {0} '{1}' of {2} '{3}'",
                equipmentSlotRef.GetType().Name, equipmentSlotRef.id.id, heroRef.GetType().Name, heroId.id));
        }

        (this.heroId, this.equipmentSlotRef, slotIndex, this.equipmentId) = (heroId, equipmentSlotRef, index, equipmentId);
    }

    public HeroId? heroId { get; }

    public EquipmentSlotRef? equipmentSlotRef { get; }

    public int slotIndex { get; }

    public EquipmentId? equipmentId { get; }

    /// <summary>
    /// A value with null ids and position 0 equals the default struct, which the badge base treats
    /// as no id.
    /// </summary>
    public bool Equals(BadgeHeroEquipmentStruct other) =>
        Number(heroId) == Number(other.heroId) && Number(equipmentId) == Number(other.equipmentId) && slotIndex == other.slotIndex;

    public override bool Equals(object? obj) => obj is BadgeHeroEquipmentStruct other && Equals(other);

    /// <summary>
    /// Uses the same three parts as Equals, so equal values hash alike: hero 5, item 42, position 1
    /// give 5 ^ 42 ^ 1 = 46.
    /// </summary>
    public override int GetHashCode() => Fold(Number(heroId)) ^ Fold(Number(equipmentId)) ^ slotIndex;

    public static bool operator ==(BadgeHeroEquipmentStruct left, BadgeHeroEquipmentStruct right) => left.Equals(right);

    public static bool operator !=(BadgeHeroEquipmentStruct left, BadgeHeroEquipmentStruct right) => !left.Equals(right);

    /// <summary>
    /// Null maps to -1, so two missing ids compare equal.
    /// </summary>
    private static long Number(HeroId? id) => id?.id ?? -1;

    private static long Number(EquipmentId? id) => id?.id ?? -1;

    /// <summary>
    /// Mixes the upper 32 bits into the lower: 5 stays 5, and -1 becomes 0.
    /// </summary>
    private static int Fold(long value) => (int)value ^ (int)(value >> 32);
}
