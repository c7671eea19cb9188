using Trn.Ost.Portable;

namespace Trn.Game;

/// <summary>A mission's equipment drop table on its own; no record stores it.</summary>
public class MissionEquipmentDrop
{
    /// <summary>Entry k is the weight of dropping exactly k items.</summary>
    public List<long>? countProbabilities;

    /// <summary>Weighted drops.</summary>
    public List<SerializableTuple<EquipmentDrop, long>>? equipmentDropProbabilities;
}
