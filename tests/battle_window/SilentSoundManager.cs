/*
 * Satisfies the sound manager interface without a sound: both lookups return null, the pause,
 * resume, listener and unload calls do nothing, and the volumes just hold what they are given.
 */
using Orn.SoundManager;
using Platform.Engine;

namespace Game.BattleWindow;

/// <summary>A sound manager whose effects play nothing, for pictures of views that ask for sounds.</summary>
public sealed class SilentSoundManager : ISoundManager
{
    public float VolumeMusic { get; set; }

    public float VolumeSounds { get; set; }

    /// <summary>
    /// Null comes back whatever the id, so the views under test must cope with a missing effect.
    /// </summary>
    public ISoundEffect? GetEffect(string id) => null;

    public ISoundEffectInstance? GetEffectInstance(string id) => null;

    public void SetupListener(string cfg, AudioListener listener)
    {
    }

    public void PauseSoundSystem(float fadeOutTime)
    {
    }

    public void PauseSoundSystem(float fadeOutTime, AudioType audioType)
    {
    }

    public void ResumeSoundSystem(float fadeInTime)
    {
    }

    public void ResumeSoundSystem(float fadeInTime, AudioType audioType)
    {
    }

    public void UnloadUnusedAssets()
    {
    }
}
