namespace Trn.Kap.Meta.Model;

/// <summary>Whether any marker among the ids that pass a predicate is to be shown.</summary>
public interface IBadgeIsNewAny<T>
{
    bool IsNewAnyWhere(Func<T, bool>? predicate);
}
