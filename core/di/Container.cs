namespace Orn.DI;

/// <summary>The container of one composition unit: registration first, then any number of root scopes.</summary>
public sealed class Container : IContainer
{
    private const string RootScopeKey = "root";

    private ScopeRegistry? _scopeRegistry;
    private bool _registrationsForbidden;

    private ScopeRegistry ScopeRegistry => _scopeRegistry ??= new ScopeRegistry();

    /// <summary>The template of a scope key, created empty on first request; refused once a scope was opened.</summary>
    public IScopeConfiguration Scope(object scopeKey)
    {
        if (_registrationsForbidden)
        {
            throw new RegistrationAfterResolutionException();
        }

        return ScopeRegistry.GetScope(scopeKey);
    }

    /// <summary>Closes registration for good and opens a new, independent root scope over the key's template.</summary>
    public IConfigurableScope OpenScope(object scopeKey)
    {
        _registrationsForbidden = true;
        ScopeRegistry.ForbidRegistrations();
        var template = ScopeRegistry.GetScope(scopeKey);
        return new Scope(RootScopeKey, null, new Registry(template));
    }
}
