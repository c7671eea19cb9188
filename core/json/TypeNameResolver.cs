namespace Trn.JSON;

/// <summary>Finds the type a "@type" name stands for among the types the policy offers.</summary>
internal sealed class TypeNameResolver(IPolymorphicTypePolicy policy, bool useShortTypeNames)
{
    private readonly Dictionary<(string Name, Type Declared), Type> _cache = [];

    /// <summary>The first candidate of that name that is assignable to <paramref name="declaredType"/> and allowed there.</summary>
    public Type Resolve(string name, Type declaredType)
    {
        if (_cache.TryGetValue((name, declaredType), out var cached))
        {
            return cached;
        }

        var named = policy.CandidateTypes().Where(t => t.FullName == name).ToList();
        if (named.Count == 0 && useShortTypeNames)
        {
            named = policy.CandidateTypes().Where(t => t.Name == name).ToList();
        }

        if (named.Count == 0)
        {
            throw new JSONException("Cannot find type " + name + " in loaded assemblies");
        }

        var type = named.Find(t => declaredType.IsAssignableFrom(t) && policy.Allows(t, declaredType))
            ?? throw new JSONException("Type " + name + " is not allowed for " + declaredType.FullName);

        // Only names that resolved are kept, so outside text cannot grow the cache.
        _cache.Add((name, declaredType), type);
        return type;
    }
}
