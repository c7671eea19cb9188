namespace Trn.Reference;

/// <summary>What one file's read gives a new store: the entities by id in file order, its digest and, when ready, the entities sorted by id.</summary>
internal readonly record struct LoadedEntities(Dictionary<EntityRefId, EntityRef> map, string id, EntityRef[]? sorted);
