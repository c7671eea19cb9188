using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Makes followers of sequence streams and mapped copies of reactive collections.</summary>
public static class ReactiveCollectionExtension
{
    /// <summary>A collection following the stream's sequences; a null comparer compares by the items' own equality.</summary>
    public static IDisposableReadOnlyReactiveCollection<T> Follow<T, TEnumerable>(this IObservable<TEnumerable> source, Func<T, T, bool>? comparer = null)
        where TEnumerable : IEnumerable<T> =>
        new ReactiveCollectionFollower<T, TEnumerable>(source, comparer ?? DefaultComparer);

    /// <summary>A live mapped copy of the collection; a null disposer does nothing with dropped items.</summary>
    public static IDisposableReadOnlyReactiveCollection<TDst> Transform<TSrc, TDst>(this IReadOnlyReactiveCollection<TSrc> src, Func<TSrc, TDst> transform, Action<TDst>? disposer = null) =>
        new ReactiveCollectionTransform<TSrc, TDst>(src, transform, disposer ?? NoDisposer<TDst>.Instance);

    private static bool DefaultComparer<T>(T lhs, T rhs) => Equals(lhs, rhs);

    private static class NoDisposer<T>
    {
        public static readonly Action<T> Instance = static _ => { };
    }
}
