namespace Platform.Engine;

/// <summary>The root objects of the loaded scene, in sibling order.</summary>
public sealed class Scene
{
    internal List<Transform> RootTransforms { get; } = new();

    /// <summary>Raised after a scene was loaded, with its name and how it was loaded.</summary>
    public event Action<string, LoadSceneMode>? loaded;

    /// <summary>Tells the listeners that the scene loader finished loading a scene.</summary>
    public void OnLoaded(string sceneName, LoadSceneMode mode) => loaded?.Invoke(sceneName, mode);

    /// <summary>A snapshot of the root objects.</summary>
    public IReadOnlyList<SceneObject> RootObjects => RootTransforms.Select(t => t.sceneObject).ToList();

    internal void AddRoot(SceneObject obj) => RootTransforms.Add(obj.transform);

    internal void RemoveRoot(SceneObject obj) => RootTransforms.Remove(obj.transform);

    /// <summary>Every component of type T on active objects (or all objects) of the scene, depth first.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in RootTransforms)
        {
            root.sceneObject.CollectInChildren(result, includeInactive);
        }

        return result;
    }

    /// <summary>The first component of type T on an active object of the scene, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootTransforms)
        {
            var found = root.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
