namespace Orn.Portable.Utils;

/// <summary>Operations on dictionaries, in their own enumeration order.</summary>
public static class PellDictionary
{
    /// <summary>Merges from into to: keys of to first, then the new keys of from; a shared key takes the collision handler's value.</summary>
    public static void Merge<TKey, TValue>(
        this IDictionary<TKey, TValue> to,
        IDictionary<TKey, TValue> from,
        Func<TValue, TValue> cloneHandler,
        Func<TKey, TValue, TValue, TValue> collisionHandler)
    {
        var keys = new List<TKey>(to.Keys);
        foreach (var key in from.Keys)
        {
            if (!to.ContainsKey(key))
            {
                keys.Add(key);
            }
        }

        foreach (var key in keys)
        {
            if (!to.TryGetValue(key, out var held))
            {
                to[key] = cloneHandler(from[key]);
            }
            else if (from.TryGetValue(key, out var value))
            {
                to[key] = collisionHandler(key, held, value);
            }
        }
    }

    public static void Merge<TKey, TValue>(this IDictionary<TKey, TValue> to, TKey key, TValue value, Func<TKey, TValue, TValue, TValue> collisionHandler) =>
        to[key] = to.TryGetValue(key, out var held) ? collisionHandler(key, held, value) : value;

    /// <summary>The value under key, or defaultValue; nothing is added.</summary>
    public static TValue TryGetValue<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, TValue defaultValue) =>
        source.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The value under key, made by valueSelector and stored when missing.</summary>
    public static TValue GetValue<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TValue> valueSelector) =>
        source.GetValue(key, valueSelector, static (k, selector) => selector(k));

    public static TValue GetValue<TKey, TValue, TState>(this IDictionary<TKey, TValue> source, TKey key, TState state, Func<TKey, TState, TValue> valueSelector)
    {
        if (!source.TryGetValue(key, out var value))
        {
            value = valueSelector(key, state);
            source[key] = value;
        }

        return value;
    }

    /// <summary>Adds every pair of from; a key already in to fails.</summary>
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> to, IDictionary<TKey, TValue> from)
    {
        foreach (var (key, value) in from)
        {
            to.Add(key, value);
        }
    }
}
