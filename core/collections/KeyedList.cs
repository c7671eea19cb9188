/*
 * Stores values in a list without gaps and maps each key to its value's index, so a value is found
 * by key or by position without a search. Add appends and records the index. RemoveKey, which
 * Remove and RemoveAt call, fills the hole with the last value and corrects that value's index, so
 * a removal can change the order and make an index held by a caller wrong.
 */
using System.Diagnostics.CodeAnalysis;

/// <summary>A dense list of values also reachable by key; a removal fills the hole with the last value.</summary>
public class KeyedList<TKey, TValue>
    where TKey : notnull
    where TValue : KeyedList<TKey, TValue>.IKeyedValue<TKey, TValue>
{
    private readonly Dictionary<TKey, int> _keyDict;
    private readonly List<TValue> _list;

    public KeyedList()
    {
        _keyDict = new Dictionary<TKey, int>();
        _list = new List<TValue>();
    }

    public KeyedList(int capacity)
    {
        _keyDict = new Dictionary<TKey, int>(capacity);
        _list = new List<TValue>(capacity);
    }

    /// <summary>A value that knows its own key.</summary>
    public interface IKeyedValue<out TK, TV> : IEquatable<TV>
    {
        TK Key { get; }
    }

    public int Count => _list.Count;

    public TValue this[int index] => _list[index];

    /// <summary>Appends the value under the key; a key already present is ignored.</summary>
    public void Add(TKey key, TValue value)
    {
        // The count before the append is the new value's index. The key has to equal value.Key,
        // because RemoveKey re-maps a moved value by that property.
        if (_keyDict.TryAdd(key, _list.Count))
        {
            _list.Add(value);
        }
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_keyDict.TryGetValue(key, out var index))
        {
            value = _list[index];
            return true;
        }

        value = default;
        return false;
    }

    public bool ContainsKey(TKey key) => _keyDict.ContainsKey(key);

    public bool ContainsValue(TValue value) => _keyDict.TryGetValue(value.Key, out var index) && _list[index].Equals(value);

    public bool RemoveKey(TKey key)
    {
        if (!_keyDict.TryGetValue(key, out var index))
        {
            return false;
        }

        var last = _list.Count - 1;
        // With A, B, C at 0, 1, 2, removing A puts C at 0 and maps it to 0; removing C moves
        // nothing.
        if (index < last)
        {
            var moved = _list[last];
            _list[index] = moved;
            _keyDict[moved.Key] = index;
        }

        _list.RemoveAt(last);
        _keyDict.Remove(key);
        return true;
    }

    public bool Remove(TValue value) => RemoveKey(value.Key);

    public bool RemoveAt(int index) => RemoveKey(this[index].Key);

    public void Clear()
    {
        _list.Clear();
        _keyDict.Clear();
    }
}
