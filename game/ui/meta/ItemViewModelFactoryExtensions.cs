using System.Reactive.Linq;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Item view models with counts set at creation.</summary>
public static class ItemViewModelFactoryExtensions
{
    /// <summary>The item of the pair with its amount as fixed count and total.</summary>
    public static IItemViewModel Create(this IItemViewModelFactory factory, KeyValuePair<EntityRefId, long> pair)
    {
        var item = factory.Create(pair.Key);
        item.SetCount(Observable.Return(pair.Value));
        item.SetTotalCount(Observable.Return(pair.Value));
        return item;
    }
}
