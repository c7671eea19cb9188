using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Orders ids by the place of their entity's class name (without namespace) in a list of names.</summary>
public sealed class EntitySorterByType(IReference reference, List<string>? typesOrder)
    : EntitySorterBySortList<string>(typesOrder, id => reference.Get<EntityRef>(id).GetType().Name);
