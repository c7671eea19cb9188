/*
 * Creates equipment items, links them to heroes and works out their stats. An item's category is
 * rolled once in Give and stored, while its extra stats are rolled again from the stored seed on
 * every read. Wearing is recorded on both sides, in the hero's slot map and in the item's
 * equippedTo, and Equip and Unequip must keep the two in agreement. Design data is reached through
 * the ids stored with each item.
 */
using System.Globalization;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Owns the player's equipment items.</summary>
public sealed class EquipmentRules(IPlayRules playRules) : IEquipmentRules
{
    private EquipmentsState Equipments => playRules.gameState.equipments!;

    private IDictionary<EquipmentId, EquipmentState> Items => Equipments.equipmentCollection!;

    public EquipmentId Give(EquipmentDrop equipmentDrop)
    {
        // Raised before use, so each new item gets a number of its own, which serves both as its
        // id and as part of its seeds.
        var counter = ++Equipments.counter;
        var id = new EquipmentId(counter);
        var ms = playRules.timeOperations.MillisecondsOfUnixEpoch(playRules.gameState.creationTime);
        // Depends only on the counter and the creation time of the state, so the same item number
        // in the same state rolls the same category.
        var categorySeed = RandomHelper.CombineSeed(counter, ms);
        var chances = equipmentDrop.categoryChances ?? [];
        var roll = RandomHelper.Range(0L, chances.Sum(chance => chance.value), categorySeed);
        EquipmentCategoryRef? category = null;
        // Weighted choice: with weights 70 and 30, a roll of 85 passes the first, drops to 15 and
        // lands in the second.
        foreach (var chance in chances)
        {
            if (roll < chance.value)
            {
                category = chance.key;
                break;
            }

            roll -= chance.value;
        }

        // Reached when there are no categories or the roll went past the sum of the weights.
        if (category == null)
        {
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "no category selected for {0}, ", equipmentDrop.equipment!.id)
                + string.Format(CultureInfo.InvariantCulture, "rolled rnd {0}", roll));
        }

        // The seed takes the same two numbers as the category roll in the opposite order. The
        // extra stats are derived from it, so changing how it is built changes what new items
        // roll.
        Items.Add(id, new EquipmentState
        {
            equipId = id,
            equipRefId = equipmentDrop.equipment!.id,
            equippedTo = HeroId.Null,
            seed = RandomHelper.CombineSeed(ms, counter),
            equipmentCategoryId = category.id,
        });
        return id;
    }

    public void Equip(EquipmentId equipmentId, HeroId heroId)
    {
        // An unknown item or hero fails in these lookups, before anything is changed.
        var item = Items[equipmentId];
        var hero = playRules.gameState.heroes!.heroCollection![heroId];
        var slot = GetEquipmentRef(equipmentId).slot!.id;
        var current = hero.equipment![slot];
        if (item.equippedTo != null && !item.equippedTo.IsNull() && item.equippedTo != heroId)
        {
            // Another hero wears it: its slot is cleared, so one item never stands on two heroes.
            Unequip(equipmentId);
        }

        // The item worn in this slot so far is released. When it is the very item being equipped,
        // this clears its wearer for a moment, so the two writes below have to come last.
        if (current != EquipmentId.Null)
        {
            Items[current].equippedTo = HeroId.Null;
        }

        hero.equipment[slot] = equipmentId;
        item.equippedTo = heroId;
    }

    /// <summary>
    /// Expects a worn item: the hero is looked up through equippedTo, which for an unworn item
    /// leads to HeroId.Null.
    /// </summary>
    public void Unequip(EquipmentId equipmentId)
    {
        var item = Items[equipmentId];
        var hero = playRules.gameState.heroes!.heroCollection![item.equippedTo ?? HeroId.Null];
        item.equippedTo = HeroId.Null;
        // The slot that holds it, found without its design entity: a hero wearing an item a later content lacks can still be destroyed.
        var slots = hero.equipment!;
        // Walks a copy, because the loop writes to the map itself.
        foreach (var (slot, worn) in slots.ToList())
        {
            if (worn == equipmentId)
            {
                slots[slot] = EquipmentId.Null;
            }
        }
    }

    /// <summary>
    /// Compares by reference, so the slot has to be the instance the design data holds. The filter
    /// runs lazily, each time the result is enumerated.
    /// </summary>
    public IEnumerable<EquipmentId> GetListOfAcquiredEquipmentWithSlot(EquipmentSlotRef slot) =>
        Items.Keys.Where(id => ReferenceEquals(GetEquipmentRef(id).slot, slot));

    /// <summary>
    /// A lazy view over the keys: later gives show up in it, and callers do not receive the key
    /// collection itself.
    /// </summary>
    public IEnumerable<EquipmentId> GetAllEquipment() => Items.Keys.Select(id => id);

    public bool IsEquipmentExists(EquipmentId id) => Items.ContainsKey(id);

    public EquipmentRef GetEquipmentRef(EquipmentId id) => playRules.reference.Get<EquipmentRef>(Items[id].equipRefId);

    public EquipmentCategoryRef GetEquipmentCategory(EquipmentId id) =>
        playRules.reference.Get<EquipmentCategoryRef>(Items[id].equipmentCategoryId);

    /// <summary>
    /// Both a missing wearer and HeroId.Null count as not worn.
    /// </summary>
    public bool IsEquipped(EquipmentId id) => Items[id].equippedTo is { } hero && !hero.IsNull();

    public bool IsEquippedByHero(EquipmentId id, HeroId heroId) => Items[id].equippedTo == heroId;

    public List<StatParam> GetEquipmentStats(EquipmentId id)
    {
        var item = Items[id];
        // Copies the base stats, so the extra ones are not added to the list shared by the design
        // data.
        var list = new List<StatParam>(GetEquipmentRef(id).stats ?? []);
        var category = GetEquipmentCategory(id);
        var options = category.additionalStatsChances ?? [];
        for (var i = 0L; i < category.additionalStatsChanceCount; i++)
        {
            // Each draw mixes its index into the item's seed, so draws differ from one another yet
            // repeat on every call. Options are not removed once drawn, so one can come up twice.
            var roll = RandomHelper.Range(0L, options.Sum(option => option.chance), RandomHelper.CombineSeed(item.seed, i));
            list.AddRange(Choose(options, roll).stats ?? []);
        }

        return list;
    }

    public EquipmentParameters GetEquipmentParams(EquipmentId id) =>
        new() { category = GetEquipmentCategory(id).calcxValue, equipmentStats = GetEquipmentStats(id) };

    /// <summary>
    /// Picks by weight in the same way as the category roll in Give: options of 5 and 10 with a
    /// roll of 7 skip the first, leave 2 and choose the second.
    /// </summary>
    private static AdditionalStats Choose(List<AdditionalStats> options, long roll)
    {
        foreach (var option in options)
        {
            if (option.chance > roll)
            {
                return option;
            }

            roll -= option.chance;
        }

        // Thrown when the options are empty although the category asks for extra stats, or when
        // the roll exceeds the weights.
        throw new ArgumentException("No extra stat option was chosen, rolled rnd " + roll.ToString(CultureInfo.InvariantCulture), nameof(options));
    }
}
