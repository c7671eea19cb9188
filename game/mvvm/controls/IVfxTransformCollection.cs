using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Registry of named VFX transforms: the sources and destinations of UI particle effects.</summary>
public interface IVfxTransformCollection
{
    /// <summary>The transform registered under the marker; a key-not-found error otherwise.</summary>
    Transform Get(string marker);

    /// <summary>The transform registered under the marker, or null (also for an empty marker).</summary>
    Transform? TryGet(string marker);
}
