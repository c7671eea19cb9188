using System.Reactive.Subjects;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The registry of effect places by marker (the first registration of a marker stays) and its effect streams.</summary>
public sealed class VfxTransformCollection : TypedBinderMarkedCollection<Transform>, IVfxTransformCollection
{
    public Subject<VfxData> triggerVfx { get; } = new();

    public Subject<VfxData> onVfxComplete { get; } = new();

    /// <summary>A place whose object was destroyed counts as absent.</summary>
    public override Transform? TryGet(string? marker) => base.TryGet(marker) is { } place && EngineObject.IsAlive(place) ? place : null;
}
