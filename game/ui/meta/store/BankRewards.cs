using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The rewards of a product as shown: sorted by id with the product's sorter, equal ids keeping the map's order.</summary>
public static class BankRewards
{
    /// <summary>The rule's sorter; the default sorter for a product without a rule.</summary>
    public static IComparer<EntityRefId> SorterFor(IEntitySorterModel sorters, EntitySorterRef? sorterRef) =>
        sorterRef is null ? sorters.defaultSorter : sorters.GetSorter(sorterRef);

    public static KeyValuePair<EntityRefId, long>[] Sorted(IDictionary<EntityRefId, long>? rewards, IComparer<EntityRefId> comparer) =>
        rewards is null ? [] : rewards.OrderBy(static reward => reward.Key, comparer).ToArray();

    public static IDisposableSelectionCollectionModel<IBankRewardItemViewModel> ToViewModels(
        IEnumerable<KeyValuePair<EntityRefId, long>> rewards, BankRewardItemViewModelFactoryDelegate factory) =>
        rewards.ToDisposableSelectionCollection(reward => factory(reward.Key, reward.Value));
}
