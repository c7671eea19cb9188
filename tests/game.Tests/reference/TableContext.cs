/*
 * Acts as writer and reader context at once: the id methods add to the two lists and the lookup
 * methods read from them. Sharing one instance between a write and a read is what lets the ids
 * resolve.
 */
using Trn.Reference;

namespace Game.Tests.ReferenceData;

/// <summary>An in-memory object and string table standing in for the reference file's reader and writer.</summary>
public sealed class TableContext : ISerializationContext, IDeserializationContext, IStringDeserializationContext
{
    public List<string> Strings { get; } = new();
    public List<EntityRef> Objects { get; } = new();

    /// <summary>
    /// Returns the position of an equal string, or appends it: "a", "b", "a" gives 0, 1, 0. Null
    /// takes no entry and becomes -1.
    /// </summary>
    public int GetStringId(string? value)
    {
        if (value == null)
        {
            return -1;
        }
        var id = Strings.IndexOf(value);
        if (id < 0)
        {
            Strings.Add(value);
            id = Strings.Count - 1;
        }
        return id;
    }

    public int GetObjectId(EntityRef? obj)
    {
        if (obj == null)
        {
            return -1;
        }
        var id = Objects.IndexOf(obj);
        if (id < 0)
        {
            Objects.Add(obj);
            id = Objects.Count - 1;
        }
        return id;
    }

    public string? GetStringById(int id) => id == -1 ? null : Strings[id];

    /// <summary>
    /// Only -1 means null. Another id outside the list throws, and an object of a different type
    /// fails the cast.
    /// </summary>
    public T? GetObjectById<T>(int id) where T : EntityRef => id == -1 ? null : (T)Objects[id];

    public T? GetEntity<T>(EntityRefId id) where T : EntityRef => Objects.OfType<T>().FirstOrDefault(o => o.id == id);
}
