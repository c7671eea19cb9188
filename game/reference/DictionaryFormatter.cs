namespace Trn.Reference;

/// <summary>Formats a field declared as a map interface; reads a new dictionary.</summary>
[Formatter(typeof(IDictionary<,>))]
public sealed class DictionaryFormatter<TKey, TValue> : MapFormatter<IDictionary<TKey, TValue>, TKey, TValue>
    where TKey : notnull
{
    protected override IDictionary<TKey, TValue> Create(int count) => new Dictionary<TKey, TValue>(count);
}
