namespace Orn.DI;

/// <summary>Runs the factory for every resolution and keeps the owned disposables per scope.</summary>
internal sealed class TransientResolver : IResolver
{
    private readonly Func<IScope, object?> _factory;
    private readonly bool _ownedExternally;
    private readonly ScopeMap<List<IDisposable>> _disposables = new();
    private ScopeGuard _resolutionGuard;

    public TransientResolver(Func<IScope, object?> factory, bool ownedExternally)
    {
        _factory = factory;
        _ownedExternally = ownedExternally;
    }

    public object? ResolveForScope(Scope scope)
    {
        _resolutionGuard.Enter(scope);
        try
        {
            var instance = _factory(scope);
            if (!_ownedExternally && instance is IDisposable disposable)
            {
                Track(scope, disposable);
            }

            return instance;
        }
        finally
        {
            _resolutionGuard.Leave(scope);
        }
    }

    public void ScopeDisposed(Scope scope, DisposalFailures failures)
    {
        if (_ownedExternally || !_disposables.TryGet(scope, out var list))
        {
            return;
        }

        _disposables.Remove(scope);
        foreach (var disposable in list!)
        {
            failures.Dispose(disposable);
        }
    }

    private void Track(Scope scope, IDisposable disposable)
    {
        if (!_disposables.TryGet(scope, out var list))
        {
            list = new List<IDisposable>();
            _disposables.Set(scope, list);
        }

        list!.Add(disposable);
    }
}
