/*
 * Gives SequenceFormatter an array of exactly the given count, whose slots Put fills by index.
 */
namespace Trn.Reference;

/// <summary>Formats an array of T.</summary>
[Formatter(typeof(Array))]
public sealed class ArrayFormatter<T> : SequenceFormatter<T[], T>
{
    protected override T[] Create(int count) => new T[count];

    protected override void Put(T[] collection, int index, T item) => collection[index] = item;
}
