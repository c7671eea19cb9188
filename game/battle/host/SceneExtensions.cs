using System.Diagnostics.CodeAnalysis;
using Platform.Engine;

namespace Trn.Game.Simulation;

/// <summary>Component lookups over a scene's root objects.</summary>
public static class SceneExtensions
{
    /// <summary>The first component of type T on one of the root objects themselves, in root order.</summary>
    public static bool TryGetRootComponent<T>(this LoadedScene scene, [NotNullWhen(true)] out T? component) where T : class
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<T>() is { } found)
            {
                component = found;
                return true;
            }
        }

        component = null;
        return false;
    }

    public static T GetRootComponent<T>(this LoadedScene scene) where T : class =>
        scene.TryGetRootComponent<T>(out var component) ? component : throw new RootComponentNotFoundException(typeof(T), scene.name);

    /// <summary>Replaces the list's contents with every T on the root objects and their descendants, root by root.</summary>
    public static void GetComponentsInRootChildren<T>(this LoadedScene scene, List<T> results, bool includeInactive) where T : class
    {
        results.Clear();
        foreach (var root in scene.GetRootGameObjects())
        {
            results.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
    }
}
