namespace Orn.RxMvvm;

/// <summary>A registry of values by marker string.</summary>
public interface ITypedBinderMarkedCollection<T>
{
    /// <summary>The value under the marker; the default for a null, empty or absent marker.</summary>
    T? TryGet(string? marker);

    /// <summary>The value under the marker; an absent marker raises a key-not-found error.</summary>
    T Get(string marker);

    /// <summary>Adds the pair and returns true; false, changing nothing, when the marker is present.</summary>
    bool TryAdd(string marker, T value);

    /// <summary>Removes the marker's entry; an absent marker is no error.</summary>
    void Remove(string marker);
}
