using Platform.Engine;

namespace Orn.SoundManager;

/// <summary>Plays the sound effects and music configured by sound id, with global volumes per audio type.</summary>
public interface ISoundManager
{
    /// <summary>A new effect handle for the id, or null when the id has no configuration.</summary>
    ISoundEffect? GetEffect(string id);

    /// <summary>A new effect instance for the id, or null when the id has no configuration.</summary>
    ISoundEffectInstance? GetEffectInstance(string id);

    /// <summary>Remembers the audio listener and enables it; the configuration name is ignored.</summary>
    void SetupListener(string cfg, AudioListener listener);

    float VolumeMusic { get; set; }

    float VolumeSounds { get; set; }

    void PauseSoundSystem(float fadeOutTime);

    void PauseSoundSystem(float fadeOutTime, AudioType audioType);

    void ResumeSoundSystem(float fadeInTime);

    void ResumeSoundSystem(float fadeInTime, AudioType audioType);

    /// <summary>Frees the audio of effects nobody holds and destroys the unique pools they gave up.</summary>
    void UnloadUnusedAssets();
}
