using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Orders ids by their place in a list of id texts, compared case-sensitively.</summary>
public sealed class EntitySorterByRefId(List<string>? refIdsOrder) : EntitySorterBySortList<string>(refIdsOrder, static id => id.id!);
