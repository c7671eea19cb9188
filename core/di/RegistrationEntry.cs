using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>One registration or context value: its factory, options and, once resolved, its resolver.</summary>
internal sealed class RegistrationEntry : IRegistrationFluid, IContextFluid
{
    private readonly Func<IScope, object?> _factory;
    private IResolver? _resolver;

    public RegistrationEntry(Func<IScope, object?> factory)
    {
        _factory = factory;
    }

    public Reuse reuse { get; private set; } = Reuse.None;

    public bool isOwnedExternally { get; private set; }

    public object? InstanceForScope(Scope scope) => (_resolver ??= CreateResolver()).ResolveForScope(scope);

    public void ScopeDisposed(Scope scope, DisposalFailures failures) => _resolver?.ScopeDisposed(scope, failures);

    public IRegistrationFluid ReuseNone() => SetReuse(Reuse.None);

    IRegistrationFluid IRegistrationFluid.ReuseScope() => SetReuse(Reuse.Scope);

    IRegistrationFluid IRegistrationFluid.ReuseHierarchy() => SetReuse(Reuse.Hierarchy);

    IRegistrationFluid IRegistrationFluid.ExternallyOwned() => SetOwnership(true);

    IRegistrationFluid IRegistrationFluid.ScopeOwned() => SetOwnership(false);

    IContextFluid IContextFluid.ReuseHierarchy() => SetReuse(Reuse.Hierarchy);

    IContextFluid IContextFluid.ReuseScope() => SetReuse(Reuse.Scope);

    IContextFluid IContextFluid.ExternallyOwned() => SetOwnership(true);

    IContextFluid IContextFluid.ScopeOwned() => SetOwnership(false);

    private RegistrationEntry SetReuse(Reuse value)
    {
        ThrowIfResolved();
        reuse = value;
        return this;
    }

    private RegistrationEntry SetOwnership(bool ownedExternally)
    {
        ThrowIfResolved();
        isOwnedExternally = ownedExternally;
        return this;
    }

    private void ThrowIfResolved()
    {
        if (_resolver != null)
        {
            throw new RegistrationAfterResolutionException();
        }
    }

    // The options are read once, here; they are frozen from now on.
    private IResolver CreateResolver() => reuse == Reuse.None
        ? new TransientResolver(_factory, isOwnedExternally)
        : new SingletoneResolver(_factory, isOwnedExternally);
}
