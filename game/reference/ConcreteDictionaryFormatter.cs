/*
 * Gives the map base class an empty dictionary whose capacity already covers the count, which
 * avoids rehashing while it fills.
 */
namespace Trn.Reference;

/// <summary>Formats a dictionary.</summary>
[Formatter(typeof(Dictionary<,>))]
public sealed class ConcreteDictionaryFormatter<TKey, TValue> : MapFormatter<Dictionary<TKey, TValue>, TKey, TValue>
    where TKey : notnull
{
    protected override Dictionary<TKey, TValue> Create(int count) => new(count);
}
