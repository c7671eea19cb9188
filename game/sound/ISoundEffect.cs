using System.Numerics;

namespace Orn.SoundManager;

/// <summary>A fire-and-forget sound: every play takes a source from the effect's pool.</summary>
public interface ISoundEffect : IDisposable
{
    void Play();

    void Play(Vector3 position);

    ISoundEffectInstance SpawnInstance();
}
