using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>What every effect of one VFX particle binding shares: the steering, the bounce and the sounds.</summary>
internal sealed record VfxParticleSettings(
    float DistBounce,
    float Speed,
    float Start,
    Animation? BounceAnimation,
    AnimationClip? BounceClip,
    SceneObject Prototype,
    string? StartSoundId,
    string? BounceSoundId,
    IObserver<System.Reactive.Unit>? AnimationBounce);
