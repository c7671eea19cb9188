/*
 * Finds, for each squad hero's slot, the best available item that beats the worn one. Each meta
 * model change runs Recompute, which refills _newIdsCache through BestItem; the base class then
 * reads that set through IsNewImpl and GetAllIds and filters out acknowledged entries. Dispose
 * ends the subscription, after which the set no longer changes.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// Better items for the slots of squad heroes: recomputed on every change of the meta model (the stat formula of
/// every available item of every slot), so asking is a set lookup.
/// </summary>
public sealed class BadgeHeroEquipment : BadgeUnitBase<BadgeHeroEquipmentStruct>, IDisposable
{
    private readonly IMetaModel _meta;
    private readonly IEvaluator _evaluator;
    /// <summary>
    /// Filled only by Recompute, so it is empty until meta.changed first fires.
    /// </summary>
    private readonly HashSet<BadgeHeroEquipmentStruct> _newIdsCache = new();
    private readonly CompositeDisposable _disposables = new();

    public BadgeHeroEquipment(IMetaModel meta, IMetaCallbacks callbacks, IEvaluator evaluator) : base(callbacks, meta.localClientPrefs)
    {
        _meta = meta;
        _evaluator = evaluator;
        _disposables.Add(meta.changed.Subscribe(_ => Recompute()));
    }

    public void Dispose() => _disposables.Dispose();

    protected override bool IsNewImpl(BadgeHeroEquipmentStruct id) => _newIdsCache.Contains(id);

    protected override IEnumerable<BadgeHeroEquipmentStruct>? GetAllIds() => _newIdsCache;

    /// <summary>
    /// Hero 5, slot position 1 and item 42 give "BadgeHeroEquipment_5_1_42". A hero or item that no
    /// longer exists gives an empty key, which the base class treats as not new.
    /// </summary>
    protected override string GetKey(BadgeHeroEquipmentStruct id) =>
        id.heroId is { } hero && _meta.heroes.IsHeroExists(hero) && id.equipmentId is { } item && _meta.equipment.equipmentRules.IsEquipmentExists(item)
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", nameof(BadgeHeroEquipment), hero.id, id.slotIndex, item.id)
            : string.Empty;

    /// <summary>
    /// An acknowledgement lasts for that hero, slot and item; a different better item has its own
    /// key and shows again.
    /// </summary>
    protected override bool CanClearKey(BadgeHeroEquipmentStruct id) => false;

    private void Recompute()
    {
        _newIdsCache.Clear();
        foreach (var hero in _meta.heroes.GetListOfHeroIds())
        {
            if (!_meta.heroDeck.readonlyRules.IsHeroEquipped(hero))
            {
                continue;
            }

            // A hero without a category has no slots and so no candidates.
            var slots = _meta.heroes.GetRef(hero).category?.suitableEquipments ?? [];
            for (var i = 0; i < slots.Count; i++)
            {
                if (BestItem(hero, slots[i]) is { } item)
                {
                    // At most one candidate per slot; the position i goes into both equality and
                    // the key.
                    _newIdsCache.Add(new BadgeHeroEquipmentStruct(hero, slots[i], i, item));
                }
            }
        }
    }

    /// <summary>The first available item strictly better than the equipped one (the lowest float when the slot is empty).</summary>
    private EquipmentId? BestItem(HeroId hero, EquipmentSlotRef slot)
    {
        var equipped = _meta.heroes.GetEquippedItem(hero, slot);
        // An empty slot starts from the lowest float, so an ordinary value of zero or below still
        // wins.
        var best = equipped.IsNull() ? float.MinValue : _meta.equipment.GetEquipmentMainEvaluatedStat(equipped, _evaluator).value;
        EquipmentId? choice = null;
        foreach (var item in _meta.equipment.GetAvailableToEquipEquipmentIds(hero, slot))
        {
            var value = _meta.equipment.GetEquipmentMainEvaluatedStat(item, _evaluator).value;
            // Strictly greater, so ties change nothing: with 10 worn and 10, 15, 15 available, the
            // first 15 is chosen.
            if (value > best)
            {
                best = value;
                choice = item;
            }
        }

        return choice;
    }
}
