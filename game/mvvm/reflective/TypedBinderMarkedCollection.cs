/*
 * Wraps a dictionary in virtual members, so that a subclass can narrow one operation, such as a
 * lookup that also checks the value found.
 */
namespace Orn.RxMvvm;

/// <summary>A registry of values by marker string (ordinal keys). Main thread only.</summary>
public class TypedBinderMarkedCollection<T> : ITypedBinderMarkedCollection<T>
{
    private readonly Dictionary<string, T> _collection = new(StringComparer.Ordinal);

    public virtual T? TryGet(string? marker) =>
        !string.IsNullOrEmpty(marker) && _collection.TryGetValue(marker, out var value) ? value : default;

    /// <summary>
    /// Throws KeyNotFoundException for an unregistered marker, where TryGet returns default.
    /// </summary>
    public virtual T Get(string marker) => _collection[marker];

    public virtual bool TryAdd(string marker, T value) => _collection.TryAdd(marker, value);

    public virtual void Remove(string marker) => _collection.Remove(marker);
}
