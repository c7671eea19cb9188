using Platform.Engine;

namespace Trn.Utils;

/// <summary>Debug keyboard hook: keeps its object across scene changes; it handles no keys in this build (a derived class may).</summary>
public class KeyboardHelper : Behaviour
{
    protected override void Awake() => EngineObject.DontDestroyOnLoad(sceneObject);

    protected virtual void HandleDebugControls()
    {
    }
}
