/*
 * Answers reads from a field filled when the object is built, and sends each write to that field
 * and then to the store; a change made to the key elsewhere therefore stays unseen here.
 */
namespace Trn.Ost;

/// <summary>Keeps one per-player value in memory; reads the store once, at construction.</summary>
public sealed class CachedLocalClientPrefs<T>(ILocalClientPrefs prefs, string keyName, T defaultValue) : ICachedLocalClientPrefs<T>
{
    private readonly ILocalClientPrefs _prefs = prefs;
    private readonly string _keyName = keyName;
    private T _cache = prefs.GetValue(keyName, defaultValue);

    public T Value
    {
        get => GetValue();
        set => SetForceValue(value);
    }

    public T GetValue() => _cache;

    public void SetForceValue(T value)
    {
        _cache = value;
        _prefs.SetValue(_keyName, value);
    }
}
