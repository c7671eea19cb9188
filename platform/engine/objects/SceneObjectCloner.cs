/*
 * Copies a scene object tree in separate passes, so that no component wakes while the copy is half
 * built. CopyTree first builds each node and its shallow component copies, recording every
 * original and its clone in a map. Once the whole tree exists, Remap walks the fields of the
 * copied components and swaps references through that map. The root is then placed under the
 * requested parent, and Activate ends construction and refreshes activity. The map also goes back
 * to the caller, which can look up the clone of a particular component.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// Clones a scene object tree. Components are copied field by field; fields that refer to objects or components
/// inside the tree are pointed at their clones, and arrays and lists are copied so that clones share none.
/// </summary>
internal static class SceneObjectCloner
{
    /// <summary>
    /// Reflected fields per component type, shared by all clone calls; the concurrent dictionary
    /// allows use from several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays) =>
        Clone(original, parent, worldPositionStays, out _);

    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays,
        out Dictionary<EngineObject, EngineObject> map)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot clone the destroyed object {original.name}");
        }

        // Keys are compared by identity, so an Equals override in a component class cannot merge
        // two entries.
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Original, Component Copy)>();
        var root = CopyTree(original, null, map, copies);
        root.name = original.name + "(Clone)";
        // Waits for the full tree because a component may refer to a node copied after it, such as
        // a parent's field naming its last child.
        foreach (var (_, copy) in copies)
        {
            Remap(copy, map);
        }

        if (parent is not null)
        {
            // The root is still under construction, so SetParent skips its activity refresh;
            // Activate does that once, with the final parent known.
            root.transform.SetParent(parent, worldPositionStays);
        }

        Activate(root);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> copies)
    {
        var copy = new SceneObject(source.Runtime, source.name, constructing: true, rectTransform: source.transform is RectTransform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (source.transform is RectTransform sourceRect)
        {
            // The anchored position, not the local position, which depends on the parent the copy does not have yet.
            ((RectTransform)copy.transform).CopyLayoutFrom(sourceRect);
        }
        else
        {
            copy.transform.localPosition = source.transform.localPosition;
        }

        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        // SetActive would refresh activity at once, before the node has its components.
        copy.SetActiveSelfSilently(source.activeSelf);
        copy.tag = source.tag;
        copy.layer = source.layer;

        if (parent is not null)
        {
            // The constructor put the copy at the scene root; passing false keeps the local values
            // just copied.
            copy.transform.SetParent(parent, false);
        }

        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            // The shallow copy still shares arrays, lists and references with the source until
            // Remap runs. Attach registers it but does not wake it, since the node is under
            // construction.
            var clone = component.ShallowCopy();
            clone.ResetEngineState();
            copy.Attach(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }

        foreach (var child in source.transform.Children)
        {
            CopyTree(child.sceneObject, copy.transform, map, copies);
        }

        return copy;
    }

    /// <summary>Ends construction, then wakes the components of every node that is active in the hierarchy.</summary>
    internal static void Activate(SceneObject root)
    {
        EndConstruction(root);
        root.Runtime.Lifecycle.RefreshActivity(root);
    }

    private static void EndConstruction(SceneObject obj)
    {
        obj.Constructing = false;
        // New objects start with this flag true; clearing it makes the refresh start from an
        // inactive tree.
        obj.activeInHierarchy = false;
        foreach (var child in obj.transform.Children)
        {
            EndConstruction(child.sceneObject);
        }
    }

    private static void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            var mapped = MapValue(value, map);
            // Unchanged values, including boxed numbers and structs, come back as the same object
            // and need no write.
            if (!ReferenceEquals(mapped, value))
            {
                field.SetValue(copy, mapped);
            }
        }
    }

    private static object? MapValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject engineObject:
                // An object outside the tree has no entry and stays shared: a list [child,
                // outsider] becomes [child's clone, outsider].
                return map.TryGetValue(engineObject, out var clone) ? clone : value;
            case ILinkedInstanceCopy linked:
                return linked.CopyForInstance(map);
            case IInstanceCopy copyable:
                return copyable.CopyForInstance();
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(MapValue(arrayCopy.GetValue(i), map), i);
                }

                return arrayCopy;
            // Only List<> itself matches; a class derived from it falls to the default case and
            // stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(MapValue(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>Instance fields of the component's classes below the engine's object base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection omits a base class's private fields, so each level is read in turn;
        // DeclaredOnly keeps inherited fields from being listed, and mapped, twice.
        for (var current = t; current is not null && !IsObjectBase(current); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    });

    private static bool IsObjectBase(Type type) =>
        type == typeof(Behaviour) || type == typeof(Component) || type == typeof(EngineObject) || type == typeof(object);
}
