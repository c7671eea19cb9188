using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Small operations on scene objects that views and widgets share.</summary>
public static class SceneObjectExtension
{
    /// <summary>Destroys the object through its first <see cref="IDestruction"/> behaviour, else with the engine's ordinary destroy.</summary>
    public static void Destroy(SceneObject go)
    {
        if (go.GetComponent<IDestruction>() is { } destruction)
        {
            destruction.Destroy();
            return;
        }

        EngineObject.Destroy(go);
    }

    /// <summary>The hierarchy path: "/Root/Child/Leaf".</summary>
    public static string GetFullName(SceneObject go) => GetFullName(go.transform);

    public static string GetFullName(Transform transform) =>
        transform.parent is null ? "/" + transform.name : GetFullName(transform.parent) + "/" + transform.name;

    /// <summary>The outermost canvas above (or on) the object.</summary>
    public static bool FindRootCanvas(Transform currentTransform, out Canvas? rootCanvas)
    {
        for (var node = currentTransform; node is not null; node = node.parent)
        {
            if (node.sceneObject.GetComponent<Canvas>() is { isRootCanvas: true } canvas)
            {
                rootCanvas = canvas;
                return true;
            }
        }

        rootCanvas = null;
        return false;
    }

    /// <summary>Runs the job for each element that is neither null nor destroyed.</summary>
    public static void SafeForEach<T>(T?[]? sourceArray, Action<T>? job)
        where T : EngineObject
    {
        if (sourceArray is null || job is null)
        {
            return;
        }

        foreach (var item in sourceArray)
        {
            if (EngineObject.IsAlive(item))
            {
                job(item!);
            }
        }
    }

    public static bool TryFindFirstNotNull<T>(T?[]? sourceArray, out T? first)
        where T : EngineObject
    {
        first = sourceArray?.FirstOrDefault(EngineObject.IsAlive);
        return first is not null;
    }
}
