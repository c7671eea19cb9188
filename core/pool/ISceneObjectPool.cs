using Platform.Engine;

namespace Trn.Pooling;

/// <summary>Keeps scene objects made from templates for reuse.</summary>
public interface ISceneObjectPool
{
    SceneObject Get(ObjectTemplate template);

    SceneObject Get(ObjectTemplate template, Transform? parent);

    /// <summary>Adds an instance made elsewhere as idle.</summary>
    void Push(ObjectTemplate template, SceneObject instance);

    void Return(SceneObject instance);
}
