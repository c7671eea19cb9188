using Platform.Engine;

namespace Orn.RxMvvm.Tests;

/// <summary>The item a list trial hands to its list: disposing it destroys the object.</summary>
public sealed class StubDisposableSceneObject(SceneObject sceneObject) : IDisposableSceneObject
{
    public SceneObject sceneObject { get; set; } = sceneObject;

    public void Dispose() => EngineObject.Destroy(sceneObject);
}
