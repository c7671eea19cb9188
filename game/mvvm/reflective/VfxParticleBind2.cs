using System.Reactive;

namespace Orn.RxMvvm;

/// <summary>Particle flights for a view model's events, between the places registered under each event's markers.</summary>
public sealed class VfxParticleBind2 : VfxParticleBindBase
{
    protected override void Bind(ITypedBinder typedBinder, IObservable<VFXParticleEvt> emit, IObserver<Unit>? bounce, ICollection<IDisposable> container) =>
        typedBinder.BindVFXParticleToObservable(emit, distBounce, speed, start, bounceAnimation, bounceClip, prototype!, startSoundId, bounceSoundId, bounce, container);
}
