using Trn.Reference;

namespace Trn.Game;

/// <summary>Amounts of inventory entities given as a reward; no record stores it.</summary>
public class Rewards
{
    public SerializableDictionary<EntityRef, long>? items;
}
