namespace Platform.Engine;

/// <summary>Base of everything that lives in the scene: objects and their components.</summary>
public abstract class EngineObject
{
    private protected EngineObject(Runtime runtime)
    {
        Runtime = runtime;
    }

    /// <summary>The run time that owns this object.</summary>
    public Runtime Runtime { get; }

    /// <summary>True once the object has been destroyed at the end of a frame (or immediately).</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string name { get; set; }

    /// <summary>The engine's object comparison: absent or destroyed objects count as null.</summary>
    public static bool IsNull(EngineObject? obj) => obj is null || obj.IsDestroyed;

    /// <summary>True when the object is present and not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => !IsNull(obj);

    /// <summary>Queues the object (a scene object with its children, or one component) for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!IsNull(obj))
        {
            obj!.Runtime.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys the object at once, running its disable and destroy callbacks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsNull(obj))
        {
            obj!.Runtime.DestroyNow(obj);
        }
    }

    /// <summary>Destroys a rendering asset (material, texture, mesh) at once.</summary>
    public static void DestroyImmediate(RenderAsset? asset) => asset?.Destroy();

    /// <summary>Clones a scene object with its children and components; references inside the tree point to the clones.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false) =>
        SceneObjectCloner.Clone(original, parent, worldPositionStays);

    /// <summary>Clones the scene object that carries the component and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        SceneObjectCloner.Clone(original.sceneObject, parent, worldPositionStays, out var map);
        return (T)map[original];
    }

    /// <summary>Marks a root object so that it survives scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.SurvivesSceneChanges = true;

    public override string ToString() => $"{name} ({GetType().Name})";
}
