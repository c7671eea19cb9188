namespace Trn.JSON;

/// <summary>Decides which types a "@type" name in read text may construct.</summary>
public interface IPolymorphicTypePolicy
{
    /// <summary>The types a name may resolve to, in lookup order.</summary>
    IEnumerable<Type> CandidateTypes();

    /// <summary>Whether a candidate may be built for a place declared as <paramref name="declaredType"/> (object when untyped).</summary>
    bool Allows(Type type, Type declaredType);
}
