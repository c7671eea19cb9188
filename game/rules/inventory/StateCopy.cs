/*
 * Copies an object graph by reflection and writes such a copy back into a live graph. Clone goes
 * down through dictionaries, arrays, lists and the fields of other objects, while Restore and
 * Merge call each other to walk both graphs side by side. Where Merge finds no live object to fill
 * it takes the copy's own, so the live graph can share objects with the copy afterwards. Visited
 * objects are not remembered, so the graph must have no cycles.
 */
using System.Collections;
using System.Reflection;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Deep copies of the game state's record tree, and their restoration into the live tree in place.</summary>
internal static class StateCopy
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Clone<T>(T value)
        where T : class => (T)Clone((object)value)!;

    /// <summary>Puts the copy's values into live; records and collections present in both keep their identity.</summary>
    public static void Restore(object live, object copy)
    {
        foreach (var field in Fields(live.GetType()))
        {
            field.SetValue(live, Merge(field.GetValue(live), field.GetValue(copy)));
        }
    }

    private static object? Clone(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case IDictionary map:
                // The type needs a parameterless constructor. Keys are shared with the source;
                // only the values are cloned.
                var mapCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in map)
                {
                    mapCopy.Add(entry.Key, Clone(entry.Value));
                }

                return mapCopy;
            // Stands before the list case because an array is an IList too, but its size is fixed
            // and Add would throw.
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(Clone(array.GetValue(i)), i);
                }

                return arrayCopy;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var element in list)
                {
                    listCopy.Add(Clone(element));
                }

                return listCopy;
        }

        if (IsLeaf(value.GetType()))
        {
            return value;
        }

        var copy = Activator.CreateInstance(value.GetType())!;
        foreach (var field in Fields(value.GetType()))
        {
            field.SetValue(copy, Clone(field.GetValue(value)));
        }

        return copy;
    }

    private static object? Merge(object? live, object? copy)
    {
        // An array is replaced whole, since its length cannot change in place.
        if (live is null || copy is null || live.GetType() != copy.GetType() || IsLeaf(copy.GetType()) || copy is Array)
        {
            return copy;
        }

        switch (live)
        {
            case IDictionary map:
                // The merged entries are gathered before the clear, which would remove the live
                // values they look up. A key that only the live map has is dropped.
                var entries = new List<DictionaryEntry>();
                foreach (DictionaryEntry entry in (IDictionary)copy)
                {
                    entries.Add(new DictionaryEntry(entry.Key, Merge(map.Contains(entry.Key) ? map[entry.Key] : null, entry.Value)));
                }

                map.Clear();
                entries.ForEach(entry => map.Add(entry.Key, entry.Value));
                return map;
            case IList list:
                // Elements are paired by index: live [X, Y] and copy [P, Q, R] give [X, Y, R],
                // with X filled from P and Y from Q.
                var elements = new List<object?>();
                var index = 0;
                foreach (var element in (IList)copy)
                {
                    elements.Add(Merge(index < list.Count ? list[index] : null, element));
                    index++;
                }

                list.Clear();
                elements.ForEach(element => list.Add(element));
                return list;
            default:
                Restore(live, copy);
                return live;
        }
    }

    /// <summary>Values that are never changed in place: plain values, texts and the owned-instance ids.</summary>
    private static bool IsLeaf(Type type) =>
        type.IsValueType || type == typeof(string) || type == typeof(HeroId) || type == typeof(EquipmentId);

    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Goes up level by level because reflection on a type does not return the private fields
        // of its base types.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }
}
