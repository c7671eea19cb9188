using System.Numerics;

namespace Orn.SoundManager;

/// <summary>A sound that holds one source: it can be moved, stopped and have its volume changed.</summary>
public interface ISoundEffectInstance : IDisposable
{
    float volume { get; set; }

    Vector3 position { get; set; }

    void Play();

    void Stop();
}
