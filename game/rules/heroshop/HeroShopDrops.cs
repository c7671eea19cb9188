using Orn.Portable.Reference.HeroShop;
using Trn.Game;

namespace Trn.Ost.Portable;

/// <summary>The hero shop's weighted drop table: checked whole, then walked with a seed.</summary>
public static class HeroShopDrops
{
    /// <summary>
    /// Fails with a <see cref="HeroShopDropTableException"/> unless every walk from the entry ends at a hero: no entry
    /// contains itself, every group has entries, no negative weight and a positive total, and every leaf names a hero.
    /// </summary>
    public static void Check(HeroShopDropItemBaseRef? entry) => Check(entry, new HashSet<HeroShopDropItemBaseRef>(ReferenceEqualityComparer.Instance), "the hero shop's drop table");

    /// <summary>The hero the seed draws from a checked entry.</summary>
    public static HeroRef Resolve(HeroShopDropItemBaseRef entry, long seed)
    {
        if (entry is HeroShopDropItemGroupRef group)
        {
            var roll = RandomHelper.Range(0L, group.items!.Sum(item => item.Value), seed);
            foreach (var item in group.items!)
            {
                if (roll < item.Value)
                {
                    return Resolve(item.Key!, RandomHelper.CombineSeed(seed, roll));
                }

                roll -= item.Value;
            }
        }

        return ((HeroShopDropItemRef)entry).item!;
    }

    private static void Check(HeroShopDropItemBaseRef? entry, HashSet<HeroShopDropItemBaseRef> path, string parent)
    {
        switch (entry)
        {
            case null:
                throw new HeroShopDropTableException($"An entry of {parent} is missing");
            case HeroShopDropItemGroupRef group:
                CheckGroup(group, path);
                break;
            case HeroShopDropItemRef { item: null }:
                throw new HeroShopDropTableException($"Hero shop drop {entry.id} names no hero");
            case HeroShopDropItemRef:
                break;
            default:
                throw new HeroShopDropTableException($"Hero shop drop {entry.id} gives no hero");
        }
    }

    private static void CheckGroup(HeroShopDropItemGroupRef group, HashSet<HeroShopDropItemBaseRef> path)
    {
        if (!path.Add(group))
        {
            throw new HeroShopDropTableException($"Hero shop drop group {group.id} contains itself");
        }

        var items = group.items ?? [];
        if (items.Any(item => item.Value < 0) || items.Sum(item => item.Value) <= 0)
        {
            throw new HeroShopDropTableException($"Hero shop drop group {group.id} needs weights that are not negative and sum to more than 0");
        }

        foreach (var item in items)
        {
            Check(item.Key, path, "hero shop drop group " + group.id);
        }

        path.Remove(group);
    }
}
