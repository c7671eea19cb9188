using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Orders ids by the position of a key of theirs in a list; listed ids come first, unlisted ones tie.</summary>
public abstract class EntitySorterBySortList<T> : EntitySorter
{
    private readonly List<T> _sortList;
    private readonly Func<EntityRefId, T> _transform;

    protected EntitySorterBySortList(List<T>? sortList, Func<EntityRefId, T> transform)
    {
        _sortList = sortList ?? [];
        _transform = transform;
    }

    protected override int CompareImpl(EntityRefId x, EntityRefId y)
    {
        var positionX = _sortList.IndexOf(_transform(x));
        var positionY = _sortList.IndexOf(_transform(y));
        return (positionX, positionY) switch
        {
            (< 0, < 0) => 0,
            (< 0, _) => 1,
            (_, < 0) => -1,
            _ => positionX - positionY,
        };
    }
}
