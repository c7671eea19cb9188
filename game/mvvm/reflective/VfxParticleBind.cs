using System.Reactive;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Particle flights for a view model's events, from a fixed source to a fixed destination.</summary>
public sealed class VfxParticleBind : VfxParticleBindBase
{
    public RectTransform? destination;
    public Transform? sourcePosition;

    protected override void Bind(ITypedBinder typedBinder, IObservable<VFXParticleEvt> emit, IObserver<Unit>? bounce, ICollection<IDisposable> container) =>
        typedBinder.BindVFXParticleToObservable(emit, distBounce, speed, start, destination!, bounceAnimation, bounceClip, prototype!, sourcePosition,
            startSoundId, bounceSoundId, bounce, container);
}
