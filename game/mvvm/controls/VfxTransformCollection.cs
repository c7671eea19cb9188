using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The application-wide registry of VFX transforms by marker.</summary>
public sealed class VfxTransformCollection : TypedBinderMarkedCollection<Transform>, IVfxTransformCollection
{
}
