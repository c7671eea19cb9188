using Platform.Engine;

namespace Trn.Reference;

/// <summary>
/// A hash dictionary that the engine's asset storage can keep: its entries are mirrored into a key list
/// and a value list, each ending in a spare slot that never enters the dictionary.
/// </summary>
public class SerializableDictionary<Key, Value> : Dictionary<Key, Value> where Key : notnull
{
    private List<Key>? _keys;
    private List<Value>? _values;
    private bool _isConsistent = true;

    /// <summary>The stored keys; null until an engine callback has run.</summary>
    public List<Key>? StoredKeys
    {
        get => _keys;
        set => _keys = value;
    }

    /// <summary>The stored values, index for index with the keys; null until an engine callback has run.</summary>
    public List<Value>? StoredValues
    {
        get => _values;
        set => _values = value;
    }

    /// <summary>Engine callback before the lists are stored: rewrites them from the dictionary, keeping the spare slot.</summary>
    public void OnBeforeStore()
    {
        var (keys, values) = Init();
        if (!_isConsistent || keys.Count == 0 || values.Count == 0)
        {
            // Lists the dictionary refused entries of, or without a spare slot, are stored as they are.
            return;
        }
        var spareKey = keys[^1];
        var spareValue = values[^1];
        keys.Clear();
        values.Clear();
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
        keys.Add(spareKey);
        values.Add(spareValue);
    }

    /// <summary>Engine callback after the lists are loaded: fills the dictionary from them, logging each entry it refuses.</summary>
    public void OnAfterLoad()
    {
        var (keys, values) = Init();
        if (Consistent(keys, values))
        {
            return;
        }
        Clear();
        var ok = true;
        for (var i = 0; i < keys.Count - 1; i++)
        {
            if (values.Count <= i)
            {
                values.Add(default!);
            }
            try
            {
                Add(keys[i], values[i]);
            }
            catch (ArgumentException e)
            {
                EngineLog.LogError("AfterLoad: " + e);
                ok = false;
            }
        }
        _isConsistent = ok;
    }

    private (List<Key> keys, List<Value> values) Init()
    {
        _keys ??= [default!];
        _values ??= [default!];
        return (_keys, _values);
    }

    private bool Consistent(List<Key> keys, List<Value> values)
    {
        var comparer = EqualityComparer<Value>.Default;
        for (var i = 0; i < keys.Count - 1; i++)
        {
            if (keys[i] is not { } key || !TryGetValue(key, out var value) || i >= values.Count || !comparer.Equals(value, values[i]))
            {
                return false;
            }
        }
        foreach (var (key, value) in this)
        {
            var index = keys.IndexOf(key);
            if (index < 0 || index >= values.Count || !comparer.Equals(values[index], value))
            {
                return false;
            }
        }
        return true;
    }
}
