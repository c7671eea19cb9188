using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>A comparer of entity ids by one rule, with one tie-breaking sorter; empty ids always come last.</summary>
public abstract class EntitySorter : IComparer<EntityRefId>
{
    public bool isDescending { get; set; }

    /// <summary>Decides ties of this sorter's own rule; only its own rule is asked, not its further tie-breaker.</summary>
    public EntitySorter? nextSorter { get; set; }

    public int Compare(EntityRefId x, EntityRefId y)
    {
        if (x.IsNull() || y.IsNull())
        {
            return x.IsNull().CompareTo(y.IsNull());
        }

        var result = CompareImpl(x, y);
        if (result == 0 && nextSorter is not null)
        {
            result = nextSorter.Directed(nextSorter.CompareImpl(x, y));
        }

        return Directed(result);
    }

    protected abstract int CompareImpl(EntityRefId x, EntityRefId y);

    private int Directed(int result) => isDescending ? -result : result;
}
