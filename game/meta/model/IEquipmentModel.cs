using Trn.Game.Simulation;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Meta.Model;

/// <summary>Equipment items: equipping, and their evaluated stats.</summary>
public interface IEquipmentModel
{
    void Equip(EquipmentId equipmentId, HeroId heroId);

    IReadonlyEquipmentRules equipmentRules { get; }

    List<EvaluatedStat> GetEquipmentEvaluatedStats(EquipmentId equipmentId, IEvaluator evaluator);

    EvaluatedStat GetEquipmentMainEvaluatedStat(EquipmentId equipmentId, IEvaluator evaluator);

    /// <summary>Items of the slot that are free or already worn by the hero.</summary>
    IEnumerable<EquipmentId> GetAvailableToEquipEquipmentIds(HeroId heroId, EquipmentSlotRef slotRef);

    void Unequip(EquipmentId equipmentId);
}
