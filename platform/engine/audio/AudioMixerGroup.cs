namespace Platform.Engine;

/// <summary>A gain stage of a mixer: sources that output to it are scaled by its volume and its parents'.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer audioMixer, string name, AudioMixerGroup? parent)
    {
        this.audioMixer = audioMixer;
        this.name = name;
        this.parent = parent;
        path = parent is null ? name : $"{parent.path}/{name}";
    }

    public string name { get; }

    public AudioMixer audioMixer { get; }

    /// <summary>The group this one outputs to; null for the mixer's master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>The names from the master group down to this one, joined by '/'.</summary>
    public string path { get; }

    /// <summary>The group's current volume in decibels.</summary>
    public float volume => audioMixer.CurrentVolume(this);

    /// <summary>The linear gain of this group and every parent.</summary>
    internal float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null && gain > 0; group = group.parent)
            {
                gain *= Decibels.ToGain(group.volume);
            }

            return gain;
        }
    }

    public override string ToString() => $"{path} (AudioMixerGroup)";
}
