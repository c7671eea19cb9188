using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Comparers of entity ids built from the design data's sorting rules.</summary>
public interface IEntitySorterModel
{
    /// <summary>The alphabetical sorter, for callers without a rule.</summary>
    IComparer<EntityRefId> defaultSorter { get; }

    /// <summary>The sorter chain of the rule, built once per rule; a cycle, a missing rule or an unknown rule type fails.</summary>
    IComparer<EntityRefId> GetSorter(EntitySorterRef? sorterRef);
}
