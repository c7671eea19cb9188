using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A mixer group named in a configuration: the mixer's resource path and the group's name (the master group when empty).</summary>
public sealed class AudioMixerGroupReference
{
    public string mixer { get; set; } = string.Empty;
    public string group { get; set; } = string.Empty;

    public AudioMixerGroup? Resolve()
    {
        if (string.IsNullOrEmpty(mixer))
        {
            return null;
        }

        var loaded = Runtime.Current.Audio.LoadMixer(mixer);
        return string.IsNullOrEmpty(group)
            ? loaded.masterGroup
            : loaded.groups.FirstOrDefault(g => g.name == group)
                ?? throw new SoundManagerConfigurationException($"The mixer \"{mixer}\" has no group \"{group}\"");
    }
}
