namespace Trn.Kap.Meta.Model;

/// <summary>Acknowledges the markers of the ids that pass a predicate.</summary>
public interface IBadgeMarkAllAsShown<T>
{
    void MarkAllAsShownWhere(Func<T, bool>? predicate);
}
