using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>One reward: an item and its amount.</summary>
public readonly record struct SingleReward(EntityRef itemRef, long count);
