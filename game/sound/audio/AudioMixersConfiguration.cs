namespace Trn.Ost.Game.Audio;

/// <summary>Which mixer parameters the sound and music volume switches drive.</summary>
public sealed class AudioMixersConfiguration
{
    public const string RESOURCE_PATH = "Conf/SoundManager/AudioMixersConfiguration";
    public const string FULL_PATH = "Assets/Resources/" + RESOURCE_PATH + ".asset";

    public List<MixerParamNamePair> SoundVolumeMixerParams { get; set; } = new();

    public List<MixerParamNamePair> MusicVolumeMixerParams { get; set; } = new();
}
