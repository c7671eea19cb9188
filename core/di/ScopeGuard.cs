namespace Orn.DI;

/// <summary>The scopes for which an entry's factory is running right now.</summary>
/// <remarks>Nearly always empty or one scope deep, so a small array beats a map.</remarks>
internal struct ScopeGuard
{
    private Scope?[]? _scopes;
    private int _count;

    /// <summary>Marks the scope; a scope already marked means the factory was re-entered.</summary>
    public void Enter(Scope scope)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_scopes![i], scope))
            {
                throw new InternalCircularDependancyException();
            }
        }

        _scopes ??= new Scope?[2];
        if (_count == _scopes.Length)
        {
            Array.Resize(ref _scopes, _count * 2);
        }

        _scopes[_count++] = scope;
    }

    public void Leave(Scope scope)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_scopes![i], scope))
            {
                _scopes[i] = _scopes[--_count];
                _scopes[_count] = null;
                return;
            }
        }
    }
}
