namespace Trn.Ost;

/// <summary>One per-player value read once and kept in memory, written through on every change.</summary>
public interface ICachedLocalClientPrefs<T>
{
    T GetValue();

    /// <summary>Sets the cache and writes the value, even when it is unchanged.</summary>
    void SetForceValue(T value);

    T Value { get; set; }
}
