using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>Item view models with counts set at creation.</summary>
public static class ItemViewModelFactoryExtensions
{
    /// <summary>The item of the pair with its amount as fixed count and total.</summary>
    public static IItemViewModel Create(this IItemViewModelFactory factory, KeyValuePair<EntityRefId, long> pair) =>
        factory.Create(pair.Key, pair.Value, pair.Value);

    public static IItemViewModel Create(this IItemViewModelFactory factory, EntityRefId itemRefId, long count) =>
        factory.Create(itemRefId, count, count);

    public static IItemViewModel Create(this IItemViewModelFactory factory, EntityRefId itemRefId, long count, long totalCount)
    {
        var item = factory.Create(itemRefId);
        item.SetCount(Observable.Return(count));
        item.SetTotalCount(Observable.Return(totalCount));
        return item;
    }

    /// <summary>The item with the stream as count and total.</summary>
    public static IItemViewModel Create(this IItemViewModelFactory factory, EntityRefId itemRefId, IObservable<long> count)
    {
        var item = factory.Create(itemRefId);
        item.SetCount(count);
        item.SetTotalCount(count);
        return item;
    }

    /// <summary>The item with the counts its kind computes.</summary>
    public static IItemViewModel Create<T>(this IItemViewModelFactory factory, T entityRef)
        where T : EntityRef =>
        factory.Create(entityRef.id);

    /// <summary>A list following the source's pairs, one item per pair; pairs of system types are left out. The list owns its items.</summary>
    public static IDisposableSelectionCollectionModel<IItemViewModel> ToSelectionCollection(
        this IObservable<IEnumerable<KeyValuePair<EntityRefId, long>>> source, IItemViewModelFactory factory)
    {
        var follower = source.Select(pairs => pairs.Where(pair => !factory.ShouldSkip(pair.Key)).ToList())
            .Follow<KeyValuePair<EntityRefId, long>, List<KeyValuePair<EntityRefId, long>>>();
        var items = follower.Transform(factory.Create, static item => item.Dispose());
        return new DisposableSelectionCollectionModel<IItemViewModel>(items, new CompositeDisposable(items, follower));
    }
}
