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

        var named = Named(name);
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

    // One walk over the candidates: a full-name match wins over short-name ones.
    private List<Type> Named(string name)
    {
        var byFullName = new List<Type>();
        var byShortName = new List<Type>();
        foreach (var type in policy.CandidateTypes())
        {
            if (type.FullName == name)
            {
                byFullName.Add(type);
            }
            else if (useShortTypeNames && type.Name == name)
            {
                byShortName.Add(type);
            }
        }

        return byFullName.Count > 0 ? byFullName : byShortName;
    }
}
