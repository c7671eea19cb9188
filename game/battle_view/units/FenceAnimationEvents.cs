using Platform.Engine;

namespace Trn.Game.View;

/// <summary>The fence's animation events: they show and play its two damage effects.</summary>
public sealed class FenceAnimationEvents : Behaviour
{
    public ParticleSystem? _vfxDamage1;
    public ParticleSystem? _vfxDamage2;

    [AnimationEventTarget]
    public void PlayVfxDamage1() => Play(_vfxDamage1);

    [AnimationEventTarget]
    public void PlayVfxDamage2() => Play(_vfxDamage2);

    private static void Play(ParticleSystem? system)
    {
        if (system is not null)
        {
            system.sceneObject.SetActive(true);
            system.Play(true);
        }
    }
}
