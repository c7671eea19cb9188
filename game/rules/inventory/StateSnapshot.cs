/*
 * Records how to put an object graph back. Take walks it from the root and stores, for each record
 * or collection, one action that writes the recorded contents into that same object. Contents are
 * read during the walk, while the actions run only on Restore. Objects already seen are told apart
 * by reference, so a shared object is recorded once and a cycle ends.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>The shallow contents of every record and collection reachable from a root, to be written back into the same objects.</summary>
/// <remarks>Restoring puts each object back as it was, so the graph is the old one object for object, even where a part was replaced.</remarks>
internal sealed class StateSnapshot
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Shared by all snapshots, so the fields of a type are normally looked up once; the map is
    /// concurrent because it is static.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly List<Action> _restores = [];
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    private StateSnapshot()
    {
    }

    public static StateSnapshot Take(object root)
    {
        var snapshot = new StateSnapshot();
        snapshot.Visit(root);
        return snapshot;
    }

    /// <summary>
    /// Each action writes only the direct contents of its own object, so none depends on another
    /// having run before it.
    /// </summary>
    public void Restore() => _restores.ForEach(restore => restore());

    private void Visit(object? value)
    {
        if (value is null || IsLeaf(value.GetType()) || !_seen.Add(value))
        {
            return;
        }

        switch (value)
        {
            case IDictionary map:
                // Copied now, because the map may have changed by the time the action runs. Keys
                // are put back as they are and not visited.
                var entries = Entries(map);
                _restores.Add(() =>
                {
                    map.Clear();
                    Array.ForEach(entries, entry => map.Add(entry.Key, entry.Value));
                });
                Array.ForEach(entries, entry => Visit(entry.Value));
                break;
            // Must precede the list case: arrays are ILists too, but Clear and Add do not work on
            // them as on a list.
            case Array array:
                var elements = array.Cast<object?>().ToArray();
                _restores.Add(() => Array.Copy(elements, array, elements.Length));
                Array.ForEach(elements, Visit);
                break;
            case IList list:
                var items = list.Cast<object?>().ToArray();
                _restores.Add(() =>
                {
                    list.Clear();
                    Array.ForEach(items, item => list.Add(item));
                });
                Array.ForEach(items, Visit);
                break;
            default:
                var fields = Fields(value.GetType());
                // If a field holding list L is later pointed at M, this action puts L back and L's
                // own action refills it.
                var values = Array.ConvertAll(fields, field => field.GetValue(value));
                _restores.Add(() =>
                {
                    for (var i = 0; i < fields.Length; i++)
                    {
                        fields[i].SetValue(value, values[i]);
                    }
                });
                Array.ForEach(values, Visit);
                break;
        }
    }

    private static DictionaryEntry[] Entries(IDictionary map)
    {
        var entries = new List<DictionaryEntry>(map.Count);
        // The IDictionary enumerator yields DictionaryEntry, whereas Cast, as used for lists,
        // would meet KeyValuePair on a generic dictionary and throw.
        foreach (DictionaryEntry entry in map)
        {
            entries.Add(entry);
        }

        return [.. entries];
    }

    /// <summary>Values that are never changed in place: plain values, texts and the owned-instance ids.</summary>
    private static bool IsLeaf(Type type) =>
        type.IsValueType || type == typeof(string) || type == typeof(HeroId) || type == typeof(EquipmentId);

    private static FieldInfo[] Fields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of base types are found only by asking each level itself.
        for (var level = t; level is not null && level != typeof(object); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(InstanceFields | BindingFlags.DeclaredOnly));
        }

        return [.. fields];
    });
}
