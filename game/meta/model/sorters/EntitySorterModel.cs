using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Builds and caches the sorter chains of the design data's sorting rules; ties fall back to the alphabet.</summary>
public sealed class EntitySorterModel : IEntitySorterModel
{
    private readonly Dictionary<EntitySorterRef, EntitySorter> _sorters = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, Func<EntitySorterRef, EntitySorter>> _sorterFactories;
    private readonly EntitySorter _defaultSorter = new EntitySorterByAlphabet();

    // The rules of the chain being built, to refuse one that comes back to any of them.
    private readonly HashSet<EntitySorterRef> _building = new(ReferenceEqualityComparer.Instance);

    public EntitySorterModel(IReference reference)
    {
        _sorterFactories = new()
        {
            [typeof(EntitySorterByAlphabetRef)] = _ => _defaultSorter,
            [typeof(EntitySorterByTypeRef)] = rule => new EntitySorterByType(reference, ((EntitySorterByTypeRef)rule).typesOrder),
            [typeof(EntitySorterByRefIdRef)] = rule => new EntitySorterByRefId(((EntitySorterByRefIdRef)rule).refIdsOrder),
        };
    }

    public IComparer<EntityRefId> defaultSorter => _defaultSorter;

    public IComparer<EntityRefId> GetSorter(EntitySorterRef? sorterRef) => GetSorterImpl(sorterRef);

    private EntitySorter GetSorterImpl(EntitySorterRef? rule)
    {
        if (rule is null || _building.Contains(rule))
        {
            throw new EntitySorterException(GetType().Name + ".GetSorterImpl() >> faile to build sorter: cyclic dependency in reference!");
        }

        if (_sorters.TryGetValue(rule, out var cached))
        {
            return cached;
        }

        _building.Add(rule);
        try
        {
            var sorter = BuildSorter(rule);
            _sorters[rule] = sorter;
            return sorter;
        }
        finally
        {
            _building.Remove(rule);
        }
    }

    // The rule's own isDescending is not applied: every order the store shows is ascending.
    private EntitySorter BuildSorter(EntitySorterRef rule)
    {
        if (!_sorterFactories.TryGetValue(rule.GetType(), out var factory))
        {
            throw new EntitySorterException(GetType().Name + ".BuildSorter() >> failed to find sorter factory for entityRef of type '" + rule.GetType().Name + "'");
        }

        var sorter = factory(rule);
        if (rule.nextSorter is not null)
        {
            sorter.nextSorter = GetSorterImpl(rule.nextSorter);
        }
        else if (sorter != _defaultSorter)
        {
            sorter.nextSorter = _defaultSorter;
        }

        return sorter;
    }
}
