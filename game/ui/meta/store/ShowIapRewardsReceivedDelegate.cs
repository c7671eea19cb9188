using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the rewards of a purchase once no battle runs; the task ends when the dialog has closed.</summary>
public delegate Task ShowIapRewardsReceivedDelegate(IDictionary<EntityRefId, long> rewards, EntitySorterRef? sorterRef);
