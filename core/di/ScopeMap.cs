namespace Orn.DI;

/// <summary>A map from scope (by identity) to a value, with the first scope kept in a field.</summary>
/// <remarks>Most entries serve one scope only, so the common lookup is one reference comparison.</remarks>
internal sealed class ScopeMap<TValue>
{
    private Scope? _first;
    private TValue? _firstValue;
    private Dictionary<Scope, TValue>? _others;

    public bool TryGet(Scope scope, out TValue? value)
    {
        if (ReferenceEquals(_first, scope))
        {
            value = _firstValue;
            return true;
        }

        if (_others != null && _others.TryGetValue(scope, out value))
        {
            return true;
        }

        value = default;
        return false;
    }

    public void Set(Scope scope, TValue value)
    {
        if (ReferenceEquals(_first, scope))
        {
            _firstValue = value;
        }
        else if (_others != null && _others.ContainsKey(scope))
        {
            _others[scope] = value;
        }
        else if (_first == null)
        {
            _first = scope;
            _firstValue = value;
        }
        else
        {
            (_others ??= new Dictionary<Scope, TValue>(ReferenceEqualityComparer.Instance))[scope] = value;
        }
    }

    public void Remove(Scope scope)
    {
        if (ReferenceEquals(_first, scope))
        {
            _first = null;
            _firstValue = default;
        }
        else
        {
            _others?.Remove(scope);
        }
    }
}
