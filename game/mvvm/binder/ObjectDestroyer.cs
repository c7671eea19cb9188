using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Destroys the given scene objects when disposed, those still alive.</summary>
internal sealed class ObjectDestroyer(params SceneObject[] objects) : IDisposable
{
    public void Dispose()
    {
        foreach (var obj in objects.Distinct())
        {
            EngineObject.Destroy(obj);
        }
    }
}
