using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>The registrations of one scope key, shared by every scope opened for that key.</summary>
internal sealed class RegistryTemplate : IScopeConfiguration
{
    private readonly Func<object, RegistryTemplate> _childScopeFactory;
    private readonly EntryMap _registry = new();
    private bool _registrationsForbidden;

    public RegistryTemplate(Func<object, RegistryTemplate> childScopeFactory)
    {
        _childScopeFactory = childScopeFactory;
    }

    public IRegistrationFluid RegisterDynamic(Type type, Func<IScope, object?> factory) =>
        RegisterDynamic(type, ObjectHolder.nullObject, factory);

    public IRegistrationFluid RegisterDynamic(Type type, object key, Func<IScope, object?> factory)
    {
        if (_registrationsForbidden)
        {
            throw new RegistrationAfterResolutionException();
        }

        return _registry.Register(type, key, factory);
    }

    public RegistrationEntry? GetEntry(Type type, object key) => _registry.Get(type, key);

    public RegistryTemplate GetChildRegistryTemplate(object scopeKey) => _childScopeFactory(scopeKey);

    public void ScopeDisposed(Scope scope, DisposalFailures failures) => _registry.ScopeDisposed(scope, failures);

    public void ForbidRegistrations() => _registrationsForbidden = true;
}
