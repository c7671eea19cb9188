namespace Platform.Engine;

/// <summary>A preset of every group volume of a mixer; the mixer moves to it over a transition time.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<AudioMixerGroup, float> _volumes = new();

    internal AudioMixerSnapshot(AudioMixer audioMixer, string name)
    {
        this.audioMixer = audioMixer;
        this.name = name;
    }

    public string name { get; }

    public AudioMixer audioMixer { get; }

    /// <summary>Sets the volume in decibels this snapshot gives the group.</summary>
    public void SetVolume(AudioMixerGroup group, float decibels)
    {
        audioMixer.CheckOwn(group);
        _volumes[group] = Math.Clamp(decibels, Decibels.Silence, Decibels.Loudest);
    }

    /// <summary>The volume in decibels this snapshot gives the group (0 dB unless set).</summary>
    public float GetVolume(AudioMixerGroup group) => _volumes.GetValueOrDefault(group);

    /// <summary>Moves the mixer to this snapshot, reaching it after the given seconds of unscaled game time.</summary>
    public void TransitionTo(float timeToReach) => audioMixer.TransitionToSnapshots([this], [1f], timeToReach);

    public override string ToString() => $"{name} (AudioMixerSnapshot)";
}
