using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>The per-scope registry: context values first, then the template's entries.</summary>
internal sealed class Registry : IRegistry
{
    private readonly RegistryTemplate _template;
    private EntryMap? _context;
    private bool _registrationForbidden;

    public Registry(RegistryTemplate template)
    {
        _template = template;
    }

    public IContextFluid RegisterContextDynamic(Type type, object key, Func<IScope, object?> factory)
    {
        if (_registrationForbidden)
        {
            throw new RegistrationAfterResolutionException();
        }

        return (_context ??= new EntryMap()).Register(type, key, factory);
    }

    public RegistrationEntry? GetEntry(Type type, object key)
    {
        _registrationForbidden = true;
        return _context?.Get(type, key) ?? _template.GetEntry(type, key);
    }

    public void DisposeScope(Scope scope, DisposalFailures failures)
    {
        _context?.ScopeDisposed(scope, failures);
        _template.ScopeDisposed(scope, failures);
    }

    public IRegistry ProduceChildRegistry(object scopeKey) => new Registry(_template.GetChildRegistryTemplate(scopeKey));
}
