namespace OrderedCollections;

using OrderedCollections.Internal;

/// <summary>An index entry of an ordered set: the list node that holds one element.</summary>
public readonly struct OrderedSetElement<T>
{
    public readonly LinkedListNode<T> node;

    public OrderedSetElement(LinkedListNode<T> node)
    {
        this.node = node;
    }

    public override int GetHashCode() => node.Value?.GetHashCode() ?? 0;
}
