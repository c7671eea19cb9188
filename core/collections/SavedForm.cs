using System.Runtime.Serialization;

namespace OrderedCollections.Internal;

/// <summary>Named values a list or list enumerator is saved into and restored from.</summary>
public sealed class SavedForm
{
    private readonly Dictionary<string, object?> _values = new();

    public void AddValue(string name, object? value) => _values[name] = value;

    public bool TryGetValue<TValue>(string name, out TValue value)
    {
        if (_values.TryGetValue(name, out var stored) && stored is TValue typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>The value saved under the name; a missing or mistyped one is a serialization error.</summary>
    public TValue GetValue<TValue>(string name) =>
        TryGetValue<TValue>(name, out var value) || (_values.TryGetValue(name, out var stored) && stored is null && default(TValue) is null)
            ? value
            : throw new SerializationException($"Missing or mistyped value {name}");
}
