/*
 * Turns each event of a stream into one particle binding. Both entry points check their arguments,
 * then subscribe an observer that builds the binding; one uses a fixed pair of transforms for
 * every event, the other looks them up by the event's markers. The subscription and the bindings
 * it creates go into the same container, so disposing its contents ends both.
 */
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Reward particle effects, one per event, from a source to a destination given directly or by markers.</summary>
internal static class VfxBindings
{
    public static void Direct(TypedBinder binder, IObservable<VFXParticleEvt> observable, VfxParticleSettings settings, RectTransform destination,
        Transform? sourcePosition, ICollection<IDisposable> container)
    {
        Check(observable, settings.Prototype, container);
        // Checked once, at binding; the same transform then serves every later event.
        if (!EngineObject.IsAlive(destination))
        {
            throw new ArgumentNullException(nameof(destination), $"destination must not be null when binding prototyped vfx (prototype: {settings.Prototype})");
        }

        // The tuple carries the state, so the lambda captures nothing; vfxLayer is read from the
        // binder at each event, not at binding.
        container.Add(observable.Subscribe(new StateObserver<VFXParticleEvt, (TypedBinder Binder, VfxParticleSettings Settings, RectTransform Destination, Transform? Source, ICollection<IDisposable> Container)>(
            (binder, settings, destination, sourcePosition, container),
            static (evt, s) => s.Container.Add(new PrototypedVFXParticlesToObservableBinding(s.Settings, evt.texture, s.Destination, s.Source, s.Binder.vfxLayer, s.Binder)))));
    }

    public static void ByMarkers(TypedBinder binder, IObservable<VFXParticleEvt> observable, VfxParticleSettings settings, ICollection<IDisposable> container)
    {
        Check(observable, settings.Prototype, container);
        container.Add(observable.Subscribe(new StateObserver<VFXParticleEvt, (TypedBinder Binder, VfxParticleSettings Settings, ICollection<IDisposable> Container)>(
            (binder, settings, container),
            static (evt, s) => s.Container.Add(FromMarkers(s.Binder, s.Settings, evt)))));
    }

    private static PrototypedVFXParticlesToObservableBinding FromMarkers(TypedBinder binder, VfxParticleSettings settings, VFXParticleEvt evt)
    {
        // Looked up per event, so vfxTransforms may be set after binding but before the first
        // event.
        var transforms = binder.vfxTransforms ?? throw new TypedBinderConfigurationException(
            $"Can't bind prototyped vfx (prototype: {settings.Prototype}) when vfxTransforms isn't set in typed binder");
        // The destination is required and must be a RectTransform; the source goes through TryGet
        // because an empty marker means none.
        var destination = transforms.Get(evt.destination) as RectTransform ?? throw new ArgumentException(
            $"The VFX destination {evt.destination} is not a rect transform", nameof(evt));
        return new PrototypedVFXParticlesToObservableBinding(settings, evt.texture, destination, transforms.TryGet(evt.source), binder.vfxLayer, binder);
    }

    private static void Check(IObservable<VFXParticleEvt>? observable, SceneObject? prototype, ICollection<IDisposable>? container)
    {
        BindChecks.Given(observable, nameof(observable), "observable must not be null when binding prototyped vfx");
        if (!EngineObject.IsAlive(prototype))
        {
            throw new ArgumentNullException(nameof(prototype), "prototype must not be null when binding prototyped vfx");
        }

        // Checked last, so the message can name a prototype already known to be alive.
        BindChecks.Given(container, nameof(container), $"container must not be null when binding prototyped vfx (prototype: {prototype})");
    }
}
