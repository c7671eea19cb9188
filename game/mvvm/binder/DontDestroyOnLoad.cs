using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Keeps its object when another scene loads.</summary>
public sealed class DontDestroyOnLoad : Behaviour
{
    protected override void Awake() => EngineObject.DontDestroyOnLoad(sceneObject);
}
