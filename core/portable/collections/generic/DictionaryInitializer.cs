namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Fills a caller's dictionary through chained calls.</summary>
public class DictionaryInitializer<TKey, TValue>
{
    private readonly IDictionary<TKey, TValue> _dictionary;

    public DictionaryInitializer(IDictionary<TKey, TValue> dictionary)
    {
        _dictionary = dictionary;
    }

    public static DictionaryInitializer<TKey, TValue> Create(IDictionary<TKey, TValue> dictionary) => new(dictionary);

    /// <summary>Adds through the dictionary's own Add (a present key fails there) and returns this initializer.</summary>
    public DictionaryInitializer<TKey, TValue> Add(TKey key, TValue value)
    {
        _dictionary.Add(key, value);
        return this;
    }

    public IDictionary<TKey, TValue> Get() => _dictionary;
}
