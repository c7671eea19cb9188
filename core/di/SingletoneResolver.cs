namespace Orn.DI;

/// <summary>Makes one instance per scope and keeps it until that scope is disposed.</summary>
internal sealed class SingletoneResolver : IResolver
{
    private readonly Func<IScope, object?> _factory;
    private readonly bool _ownedExternally;
    private readonly ScopeMap<object?> _instances = new();
    private ScopeGuard _resolutionGuard;

    public SingletoneResolver(Func<IScope, object?> factory, bool ownedExternally)
    {
        _factory = factory;
        _ownedExternally = ownedExternally;
    }

    public object? ResolveForScope(Scope scope)
    {
        // A stored instance implies a clear guard: it is stored only after the factory returned.
        if (_instances.TryGet(scope, out var instance))
        {
            return instance;
        }

        _resolutionGuard.Enter(scope);
        try
        {
            instance = _factory(scope);
            _instances.Set(scope, instance);
            return instance;
        }
        finally
        {
            _resolutionGuard.Leave(scope);
        }
    }

    public void ScopeDisposed(Scope scope, DisposalFailures failures)
    {
        if (_ownedExternally || !_instances.TryGet(scope, out var instance))
        {
            return;
        }

        // Forgotten even when its Dispose fails: the scope owns nothing once disposed.
        _instances.Remove(scope);
        failures.Dispose(instance);
    }
}
