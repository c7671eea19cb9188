using Orn.DI.Internal;

namespace Orn.DI;

/// <summary>A live scope: resolves entries, holds context values, owns what it made and its child scopes.</summary>
public sealed class Scope : IConfigurableScope
{
    private readonly object _scopeKey;
    private readonly Scope? _parentScope;
    private readonly IRegistry _registry;
    private readonly List<Scope> _children = new();

    internal Scope(object scopeKey, Scope? parentScope, IRegistry registry)
    {
        _scopeKey = scopeKey;
        _parentScope = parentScope;
        _registry = registry;
    }

    /// <summary>Raised at the end of every <see cref="Dispose"/>.</summary>
    public event Action<Scope> scopeDisposed = delegate { };

    public override string ToString() => _scopeKey.ToString() ?? string.Empty;

    public IContextFluid SetContextDynamic(Type type, object key, object? context) =>
        _registry.RegisterContextDynamic(type, key, _ => context);

    public object? ResolveDynamic(Type type, object key)
    {
        if (TryResolveDynamic(type, key, out var resolution))
        {
            return resolution;
        }

        throw new ResolutionException(new Exception("Registration not found"), this, type, key);
    }

    public bool TryResolveDynamic(Type type, object key, out object? resolution)
    {
        try
        {
            var entry = _registry.GetEntry(type, key);
            if (entry != null)
            {
                resolution = entry.InstanceForScope(this);
                return true;
            }

            return ResolveFromParent(type, key, out resolution);
        }
        catch (Exception failure)
        {
            throw ResolutionFailures.FromScope(failure, this, type, key);
        }
    }

    /// <summary>Serves a descendant: only entries reused per hierarchy are made here, for this scope.</summary>
    public bool ResolveForChild(Type type, object key, out object? resolution)
    {
        try
        {
            var entry = _registry.GetEntry(type, key);
            if (entry != null && entry.reuse == Reuse.Hierarchy)
            {
                resolution = entry.InstanceForScope(this);
                return true;
            }

            return ResolveFromParent(type, key, out resolution);
        }
        catch (Exception failure) when (failure is not BaseParentException)
        {
            throw ResolutionFailures.ForChild(failure, this);
        }
    }

    public IConfigurableScope OpenScope(object scopeKey)
    {
        IRegistry registry;
        try
        {
            registry = _registry.ProduceChildRegistry(scopeKey);
        }
        catch (Exception)
        {
            throw new ScopeNotRegisteredException();
        }

        var child = new Scope(scopeKey, this, registry);
        _children.Add(child);
        child.scopeDisposed += OnChildDisposed;
        return child;
    }

    /// <summary>
    /// Disposes the children in opening order, then the context entries, then the template entries, each in
    /// registration order; every one is disposed even when an earlier one fails, and the first failure is thrown
    /// after <see cref="scopeDisposed"/> was raised.
    /// </summary>
    public void Dispose()
    {
        var failures = new DisposalFailures();
        foreach (var child in _children.ToArray())
        {
            failures.DisposeChild(child);
        }

        _registry.DisposeScope(this, failures);
        scopeDisposed(this);
        failures.ThrowFirst();
    }

    // Only entries reused per hierarchy are served on the way up; the root reports nothing found.
    private bool ResolveFromParent(Type type, object key, out object? resolution)
    {
        resolution = null;
        return _parentScope != null && _parentScope.ResolveForChild(type, key, out resolution);
    }

    private void OnChildDisposed(Scope child)
    {
        child.scopeDisposed -= OnChildDisposed;
        _children.Remove(child);
    }
}
