using System.Collections;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>An effect object: plays its effect as a per-frame routine that ends when the effect is over.</summary>
public abstract class VfxView : Behaviour
{
    public abstract IEnumerator Run(VfxData data, IVfxTransformCollection vfxTransforms);
}
