using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Rewards received from one source.</summary>
public readonly record struct RewardEvent(IInventoryGiveReport report, EntityRef source);
