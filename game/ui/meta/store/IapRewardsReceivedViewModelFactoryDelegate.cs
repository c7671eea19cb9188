using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the rewards dialog of one purchase.</summary>
public delegate IapRewardsReceivedViewModel IapRewardsReceivedViewModelFactoryDelegate(IDictionary<EntityRefId, long> rewards, EntitySorterRef? sorterRef);
