namespace Trn.Reference;

/// <summary>Formats a field declared as a list interface of T; reads a new list.</summary>
[Formatter(typeof(IList<>))]
public sealed class ListFormatter<T> : SequenceFormatter<IList<T>, T>
{
    protected override IList<T> Create(int count) => new List<T>(count);

    protected override void Put(IList<T> collection, int index, T item) => collection.Add(item);
}
