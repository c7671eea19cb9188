namespace Orn.DI;

/// <summary>The templates of one container by scope key.</summary>
internal sealed class ScopeRegistry
{
    private readonly OrderedDictionary<object, RegistryTemplate> _scopes = new();
    private readonly Func<object, RegistryTemplate> _scopeFactory;

    public ScopeRegistry()
    {
        _scopeFactory = GetScopeForRuntime;
    }

    public RegistryTemplate GetScope(object scopeKey)
    {
        if (!_scopes.TryGetValue(scopeKey, out var template))
        {
            template = new RegistryTemplate(_scopeFactory);
            _scopes.Add(scopeKey, template);
        }

        return template;
    }

    /// <summary>The stored template; a key never configured fails with the map's missing-key error.</summary>
    public RegistryTemplate GetScopeForRuntime(object scopeKey) => _scopes[scopeKey];

    public void ForbidRegistrations()
    {
        foreach (var template in _scopes.Values)
        {
            template.ForbidRegistrations();
        }
    }
}
