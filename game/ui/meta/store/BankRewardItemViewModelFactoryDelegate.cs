using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Makes the view model of one reward.</summary>
public delegate IBankRewardItemViewModel BankRewardItemViewModelFactoryDelegate(EntityRefId entityRefId, long count);
