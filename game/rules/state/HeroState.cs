using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One owned hero: level, experience, rank, design entity and the item in each equipment slot.</summary>
public class HeroState
{
    public int level;
    public int xp;
    public int rank;
    public EntityRefId heroRefId;
    public IDictionary<EntityRefId, EquipmentId>? equipment;
}
