namespace OrderedCollections;

/// <summary>Compares ordered-set index entries by the values their nodes hold.</summary>
public sealed class OrderedSetElementComparer<T> : IEqualityComparer<OrderedSetElement<T>>
{
    private readonly EqualityComparer<T> _comparer = EqualityComparer<T>.Default;

    public bool Equals(OrderedSetElement<T> x, OrderedSetElement<T> y) => _comparer.Equals(x.node.Value, y.node.Value);

    public int GetHashCode(OrderedSetElement<T> obj) => obj.node.Value is { } value ? _comparer.GetHashCode(value) : 0;
}
