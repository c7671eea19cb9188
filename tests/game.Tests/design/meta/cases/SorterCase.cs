using Orn.Portable.Reference;
using Trn.Reference;

namespace Game.Tests.Design.Meta.Cases;

/// <summary>
/// The order in which the store shows reward ids under a sorter chain: the rewards in the order their map yields
/// them, sorted stably; the entities are the data set the type sorters look the ids up in.
/// </summary>
public sealed record SorterCase(EntitySorterRef Sorter, IReadOnlyList<EntityRef> Entities, IReadOnlyList<string> Rewards, IReadOnlyList<string> Expected);
