/*
 * Routes inventory calls on any entity to the storage that keeps its class. Add wraps each typed
 * storage in an adapter and files it under its entity type. GetStorage then looks for the exact
 * type, next for a remembered fallback, and last searches the registered base classes. An entity
 * with no match makes the call throw.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finds the storage registered for an entity's class, or for its nearest registered base class.</summary>
public sealed class InventoryOperations : IInventoryOperations
{
    private readonly Dictionary<Type, IInventoryOperations> _map = new();
    private readonly Dictionary<Type, IInventoryOperations> _fallbackMap = new();

    public void Add<T>(IInventoryStorage<T> storage)
        where T : EntityRef
    {
        if (_map.ContainsKey(typeof(T)))
        {
            throw new InvalidOperationException("Inventory storage is already registered for type " + typeof(T).Name);
        }

        // The key is the type argument, not the storage's own class, so T decides which entities
        // reach it.
        _map[typeof(T)] = new Storage<T>(storage);
    }

    public bool CanTake(EntityRef itemRef, long count) => GetStorage(itemRef).CanTake(itemRef, count);

    public void FillDetailedTakeReport(EntityRef itemRef, long count, IInventoryTakeReporter reporter) =>
        GetStorage(itemRef).FillDetailedTakeReport(itemRef, count, reporter);

    public void Take(EntityRef itemRef, long count) => GetStorage(itemRef).Take(itemRef, count);

    public void Give(EntityRef itemRef, long count, IInventoryGiveReporter reporter) => GetStorage(itemRef).Give(itemRef, count, reporter);

    private IInventoryOperations GetStorage(EntityRef entityRef)
    {
        var type = entityRef.GetType();
        if (_map.TryGetValue(type, out var storage) || _fallbackMap.TryGetValue(type, out storage))
        {
            return storage;
        }

        Type? chosen = null;
        foreach (var key in _map.Keys)
        {
            // Keeps the most derived match whatever the key order: if C extends B, B extends A,
            // and A and B are registered, C gets B.
            if (key.IsAssignableFrom(type) && (chosen is null || !key.IsAssignableFrom(chosen)))
            {
                chosen = key;
            }
        }

        if (chosen is null)
        {
            throw new InvalidOperationException("Cannot find inventory operation descriptor for given type: " + type.Name);
        }

        storage = _map[chosen];
        // Remembered for good, so register storages before the first lookup; a nearer base class
        // added later would not replace this choice.
        _fallbackMap[type] = storage;
        return storage;
    }

    /// <summary>
    /// The casts to T hold because GetStorage picks only a key the entity's type is assignable to.
    /// </summary>
    private sealed class Storage<T>(IInventoryStorage<T> storage) : IInventoryOperations
        where T : EntityRef
    {
        public bool CanTake(EntityRef itemRef, long count) => storage.CanTake((T)itemRef, count);

        public void FillDetailedTakeReport(EntityRef itemRef, long count, IInventoryTakeReporter reporter) =>
            storage.FillDetailedTakeReport((T)itemRef, count, reporter);

        public void Take(EntityRef itemRef, long count) => storage.Take((T)itemRef, count);

        public void Give(EntityRef itemRef, long count, IInventoryGiveReporter reporter) => storage.Give((T)itemRef, count, reporter);
    }
}
