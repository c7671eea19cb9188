using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A place that shows one object at a time; null for an empty slot.</summary>
public interface ISceneObjectSlot
{
    SceneObject? content { get; set; }
}
