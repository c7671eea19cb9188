/*
 * Lets effect code drive a pooled source without touching the engine's own component.
 * SampleEffectConfiguration writes the clip provider, volume, pitch, 3D settings and filters;
 * effect handles and instances then move, play and stop the source. SharedSourceProvider calls
 * ClearFilters before it configures a source again, since filters attached for another effect
 * would otherwise stay on it.
 */
using System.Numerics;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A pooled engine audio source with an owner, a play state, a fade level, filters and the manager's volume factors.</summary>
public interface IAudioSourceWrapper
{
    /// <summary>
    /// SampleEffectInstance compares this with itself by reference to learn whether it still holds
    /// the source.
    /// </summary>
    IAudioSourceOwner? owner { get; }
    AudioMixerGroup? outputAudioMixerGroup { get; set; }
    float volume { get; set; }
    float pitch { get; set; }
    float time { get; }
    float timeSamples { get; }
    IAudioClipProvider? clipProvider { get; set; }
    AudioClip? clip { get; set; }
    bool isPlaying { get; }
    bool loop { get; set; }
    LoopType loopType { get; set; }
    bool ignoreListenerVolume { get; set; }
    bool playOnAwake { get; set; }
    bool ignoreListenerPause { get; set; }
    AudioVelocityUpdateMode velocityUpdateMode { get; set; }
    float spatialBlend { get; set; }
    bool bypassEffects { get; set; }
    float dopplerLevel { get; set; }
    float spread { get; set; }
    int priority { get; set; }
    bool mute { get; set; }
    float minDistance { get; set; }
    float maxDistance { get; set; }
    float panStereo { get; set; }
    AudioRolloffMode rolloffMode { get; set; }

    /// <summary>
    /// Separate from Play, so a timed instance can lower other sounds before its own delayed sound
    /// starts.
    /// </summary>
    void InvokeDucking();

    void Play();

    void Play(float fadeInTime);

    void Stop();

    void Stop(float fadeOutTime);

    void Pause();

    void Pause(float fadeOutTime);

    void GetOutputData(float[] samples, int channel);

    void GetSpectrumData(float[] samples, int channel, FFTWindow window);

    Vector3 position { get; set; }

    List<ISoundFilter> GetAttachedFilters();

    void AttachFilter(ISoundFilter filter);

    void ClearFilters();
}
