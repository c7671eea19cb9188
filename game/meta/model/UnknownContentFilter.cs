/*
 * Prunes a GameState in place so that what remains refers only to heroes, items and abilities the
 * design data knows. Apply works from owners to references: heroes first, then items, which depend
 * on their wearers, then the hero slots, squad and ability deck that point at them. Known decides
 * each case through the reference and remembers what it has logged across calls.
 */
using Trn.Diagnostics;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Leaves out of the client's copy of the state what the design data does not have (heroes, equipment items,
/// abilities), with what refers to them: squad places, worn items and deck slots. The protocol keeps its own state,
/// so a later content that has them again finds them in the save. Each missing design id is logged once.
/// </summary>
public sealed class UnknownContentFilter(IReference reference)
{
    private const string LoggerName = "MetaModel";

    private readonly HashSet<(string kind, EntityRefId id)> _logged = [];

    public void Apply(GameState state)
    {
        // A missing collection is replaced by an empty one, so the later steps need no null
        // checks; with no heroes, each item that has a wearer is dropped.
        var heroes = state.heroes?.heroCollection ?? new Dictionary<HeroId, HeroState>();
        var items = state.equipments?.equipmentCollection ?? new Dictionary<EquipmentId, EquipmentState>();
        RemoveWhere(heroes, hero => !Known<HeroRef>("hero", hero.heroRefId));
        // Needs the pruned heroes: if hero 7 was removed, an item worn by 7 goes too, even when
        // its own design is known. The checks stop at the first failure, so an unknown item's
        // category is neither looked up nor logged.
        RemoveWhere(items, item => !Known<EquipmentRef>("equipment", item.equipRefId)
            || !Known<EquipmentCategoryRef>("equipment category", item.equipmentCategoryId)
            || (item.equippedTo is { } wearer && !wearer.IsNull() && !heroes.ContainsKey(wearer)));
        foreach (var hero in heroes.Values)
        {
            ClearSlots(hero, items);
        }

        if (state.heroDeck?.heroDeck is { } squad)
        {
            // Runs backwards because RemoveAt shifts later entries down: [3, 7, 9] without hero 7
            // becomes [3, 9] with no entry skipped.
            for (var i = squad.Count - 1; i >= 0; i--)
            {
                if (!heroes.ContainsKey(squad[i]))
                {
                    squad.RemoveAt(i);
                }
            }
        }

        if (state.abilities?.items is { } abilities)
        {
            RemoveWhere(abilities, (id, _) => !Known<AbilityRef>("ability", id));
        }

        foreach (var slot in state.abilityDeck?.slots ?? [])
        {
            if (!slot.abilityId.IsNull() && !Known<AbilityRef>("ability", slot.abilityId))
            {
                // Only the id is emptied; the slot stays, so the deck keeps its number of places.
                slot.abilityId = EntityRefId.Null;
            }
        }
    }

    private static void ClearSlots(HeroState hero, IDictionary<EquipmentId, EquipmentState> items)
    {
        if (hero.equipment is not { } slots)
        {
            return;
        }

        // Walks a copy, because the loop writes to the dictionary.
        foreach (var (slot, item) in slots.ToList())
        {
            if (item != EquipmentId.Null && !items.ContainsKey(item))
            {
                slots[slot] = EquipmentId.Null;
            }
        }
    }

    private static void RemoveWhere<TKey, TValue>(IDictionary<TKey, TValue> entries, Func<TValue, bool> unknown) =>
        RemoveWhere(entries, (_, value) => unknown(value));

    private static void RemoveWhere<TKey, TValue>(IDictionary<TKey, TValue> entries, Func<TKey, TValue, bool> unknown)
    {
        foreach (var (key, value) in entries.ToList())
        {
            if (unknown(key, value))
            {
                entries.Remove(key);
            }
        }
    }

    private bool Known<T>(string kind, EntityRefId id) where T : class
    {
        if (reference.Find<T>(id) is not null)
        {
            return true;
        }

        // Add returns true only the first time a kind and id pair is seen, so repeated Apply calls
        // on this filter do not repeat the warning.
        if (_logged.Add((kind, id)))
        {
            Logging.Log(LoggerName, LogLevel.Warn, "The design data has no " + kind + " " + id + ": it is left out of the game, and the save keeps it",
                this, 0, nameof(Apply), null, 0);
        }

        return false;
    }
}
