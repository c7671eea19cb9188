using Trn.JSON;

namespace Core.Tests.Json;

/// <summary>Only the listed types, wherever they are assignable, untyped places included.</summary>
internal sealed class AllowedTypesPolicy(IEnumerable<Type> types) : IPolymorphicTypePolicy
{
    private readonly Type[] _types = types.ToArray();

    public IEnumerable<Type> CandidateTypes() => _types;

    public bool Allows(Type type, Type declaredType) => true;
}
