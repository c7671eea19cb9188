namespace Orn.DI;

/// <summary>Registration entries by exact type and key, enumerated in registration order.</summary>
internal sealed class EntryMap
{
    private readonly OrderedDictionary<Type, KeyedEntries> _byType = new();

    public RegistrationEntry? Get(Type type, object key) =>
        _byType.TryGetValue(type, out var entries) ? entries.Get(key) : null;

    /// <summary>Stores a new entry of the factory, silently replacing one of the same type and key.</summary>
    public RegistrationEntry Register(Type type, object key, Func<IScope, object?> factory)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_byType.TryGetValue(type, out var entries))
        {
            entries = new KeyedEntries();
            _byType.Add(type, entries);
        }

        var entry = new RegistrationEntry(factory);
        entries.Set(key, entry);
        return entry;
    }

    /// <summary>Lets every entry release what it made for the scope, types and keys in registration order.</summary>
    public void ScopeDisposed(Scope scope, DisposalFailures failures)
    {
        foreach (var entries in _byType.Values)
        {
            foreach (var entry in entries.Entries)
            {
                entry.ScopeDisposed(scope, failures);
            }
        }
    }
}
