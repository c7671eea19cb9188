/*
 * Gives the sequence base class an empty list with room for the count.
 */
namespace Trn.Reference;

/// <summary>Formats a list of T.</summary>
[Formatter(typeof(List<>))]
public sealed class ConcreteListFormatter<T> : SequenceFormatter<List<T>, T>
{
    protected override List<T> Create(int count) => new(count);

    /// <summary>
    /// The count sets only capacity, so items must arrive in index order; the index itself is
    /// unused.
    /// </summary>
    protected override void Put(List<T> collection, int index, T item) => collection.Add(item);
}
