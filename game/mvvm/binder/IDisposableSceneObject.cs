using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A handle of a scene object that its owner disposes.</summary>
public interface IDisposableSceneObject : IDisposable
{
    SceneObject sceneObject { get; }
}
