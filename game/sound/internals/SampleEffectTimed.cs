using System.Numerics;

namespace Orn.SoundManager.Internals;

/// <summary>The handle of an effect with a play delay: each play goes through a timed instance (which also ducks).</summary>
public sealed class SampleEffectTimed(SampleEffectConfiguration configuration) : SampleEffect(configuration)
{
    public override void Play(Vector3 position)
    {
        var instance = new SampleEffectInstanceTimed(configuration);
        try
        {
            instance.position = position;
            instance.Play();
        }
        finally
        {
            instance.Dispose();
        }
    }

    public override ISoundEffectInstance SpawnInstance() => new SampleEffectInstanceTimed(configuration);
}
