using Orn.SoundManager;
using Platform.Engine;

namespace Trn.Ost.Game.Audio;

/// <summary>Writes the sound and music volumes (0 to 1) to the configured mixer parameters as gains from -80 to 0 dB.</summary>
public sealed class AudioMixersController
{
    private readonly AudioMixersConfiguration _audioMixersConfiguration;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    /// <summary>Loads the configuration from the resources; writes nothing yet.</summary>
    public AudioMixersController()
    {
        _audioMixersConfiguration = Runtime.Current.Resources.Load<AudioMixersConfiguration>(AudioMixersConfiguration.RESOURCE_PATH)
            ?? throw new SoundManagerConfigurationException($"The mixer configuration \"{AudioMixersConfiguration.RESOURCE_PATH}\" is not in the resources");
    }

    public float SoundVolume
    {
        get => _soundVolume;
        set => _soundVolume = Write(_audioMixersConfiguration.SoundVolumeMixerParams, value);
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Write(_audioMixersConfiguration.MusicVolumeMixerParams, value);
    }

    /// <summary>The gain of a volume: -80 dB below 0, else min(v, 1) × 80 − 80.</summary>
    public static float ToDecibels(float volume) => volume < 0 ? -80f : Math.Min(volume, 1f) * 80f - 80f;

    private static float Write(List<MixerParamNamePair> pairs, float value)
    {
        var stored = Math.Clamp(value, 0f, 1f);
        var audio = Runtime.Current.Audio;
        foreach (var pair in pairs)
        {
            audio.LoadMixer(pair.mixer).SetFloat(pair.paramName, ToDecibels(stored));
        }

        return stored;
    }
}
