namespace Trn.Ost.Game.Simulation;

/// <summary>Dispatches on the run-time type: an exact registration, else the most derived assignable one.</summary>
public class FuncVisitor<TBase, TResult> : IFuncVisitor<TBase, TResult>
{
    private readonly OrderedDictionary<Type, Func<TBase, TResult>> _map = new();

    // Answers found by the search, so each run-time type is searched once.
    private readonly Dictionary<Type, Func<TBase, TResult>> _fallbackMap = new();

    public void Register<T>(TResult instance)
        where T : TBase =>
        _map[typeof(T)] = _ => instance;

    public void Register<T>(Func<T, TResult> handler)
        where T : TBase =>
        _map[typeof(T)] = value => handler((T)value!);

    public TResult Visit(TBase value)
    {
        var type = value!.GetType();
        if (!_map.TryGetValue(type, out var handler) && !_fallbackMap.TryGetValue(type, out handler))
        {
            handler = FindCandidate(type);
            _fallbackMap[type] = handler;
        }

        return handler(value);
    }

    private Func<TBase, TResult> FindCandidate(Type type)
    {
        Type? best = null;
        Func<TBase, TResult>? bestHandler = null;
        foreach (var (candidate, handler) in _map)
        {
            if (candidate.IsAssignableFrom(type) && (best == null || !candidate.IsAssignableFrom(best)))
            {
                best = candidate;
                bestHandler = handler;
            }
        }

        return bestHandler ?? throw new Exception("Cannot find registration for given type: " + type.Name);
    }
}
