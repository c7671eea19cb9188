using Platform.Engine;

namespace Trn.Pooling;

/// <summary>Pool access through a component of the pooled object.</summary>
public static class SceneObjectPoolExtensions
{
    /// <summary>Takes an instance of the template and returns its component of type T.</summary>
    public static T Get<T>(this ISceneObjectPool pool, ObjectTemplate template)
        where T : Component =>
        pool.Get(template).GetComponent<T>()!;

    public static void Return<T>(this ISceneObjectPool pool, T component)
        where T : Component =>
        pool.Return(component.sceneObject);
}
