/*
 * Changes who wears which equipment and evaluates item stats for display. Equip and Unequip change
 * the local rules before sending the command, so the notification that follows already shows the
 * new state without waiting for the server. The stat queries pass rule data and the category's
 * expression to StatFactory.
 */
using Trn.Game.Simulation;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Threading;

namespace Meta.Model;

/// <summary>Equipment: rule, command (awaited in the background), notification.</summary>
public sealed class EquipmentModel(IEquipmentRules rules, IServerProtocol serverProtocol, IMetaCallbacks metaCallbacks) : IEquipmentModel
{
    public IReadonlyEquipmentRules equipmentRules => rules;

    public void Equip(EquipmentId equipmentId, HeroId heroId)
    {
        rules.Equip(equipmentId, heroId);
        serverProtocol.Equip(equipmentId, heroId).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    public void Unequip(EquipmentId equipmentId)
    {
        rules.Unequip(equipmentId);
        serverProtocol.Unequip(equipmentId).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    public List<EvaluatedStat> GetEquipmentEvaluatedStats(EquipmentId equipmentId, IEvaluator evaluator) =>
        StatFactory.GetEquipmentEvaluatedStats(rules.GetEquipmentStats(equipmentId), rules.GetEquipmentCategory(equipmentId).calcxValue, evaluator);

    /// <summary>
    /// Evaluates only the stats in the item's reference, not those of GetEquipmentStats, and takes
    /// the first, so the order in the design data decides which stat is the main one.
    /// </summary>
    public EvaluatedStat GetEquipmentMainEvaluatedStat(EquipmentId equipmentId, IEvaluator evaluator) =>
        StatFactory.GetEquipmentEvaluatedStats(
            rules.GetEquipmentRef(equipmentId).stats ?? [], rules.GetEquipmentCategory(equipmentId).calcxValue, evaluator)[0];

    /// <summary>
    /// The filter is lazy: it runs when the result is enumerated and reads who wears what at that
    /// moment.
    /// </summary>
    public IEnumerable<EquipmentId> GetAvailableToEquipEquipmentIds(HeroId heroId, EquipmentSlotRef slotRef) =>
        rules.GetListOfAcquiredEquipmentWithSlot(slotRef).Where(item => !rules.IsEquipped(item) || rules.IsEquippedByHero(item, heroId));
}
