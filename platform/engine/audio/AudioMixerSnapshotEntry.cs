namespace Platform.Engine;

/// <summary>A snapshot of a mixer document: the volume in decibels it gives each named group (0 dB for the others).</summary>
public sealed class AudioMixerSnapshotEntry
{
    public string name = "";
    public Dictionary<string, float> volumes = new();
}
