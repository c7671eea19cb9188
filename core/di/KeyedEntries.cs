namespace Orn.DI;

/// <summary>The entries of one type by key, in order of first registration.</summary>
internal sealed class KeyedEntries
{
    private readonly OrderedDictionary<object, RegistrationEntry> _byKey = new();

    // Most lookups carry no key: keep that entry at hand.
    private RegistrationEntry? _unkeyed;

    public RegistrationEntry? Get(object key)
    {
        if (ReferenceEquals(key, ObjectHolder.nullObject))
        {
            return _unkeyed;
        }

        return _byKey.TryGetValue(key, out var entry) ? entry : null;
    }

    public void Set(object key, RegistrationEntry entry)
    {
        _byKey[key] = entry;
        if (ReferenceEquals(key, ObjectHolder.nullObject))
        {
            _unkeyed = entry;
        }
    }

    public IEnumerable<RegistrationEntry> Entries => _byKey.Values;
}
