namespace Platform.Engine;

/// <summary>
/// A mixer as a JSON document in the content: groups (each under its parent, "Master" when none is named), exposed
/// parameters bound to a group's volume, and snapshots with the volumes in decibels they give groups. The mixer starts in
/// its first snapshot, "Snapshot", which the document may also list to set its volumes.
/// </summary>
public sealed class AudioMixerDocument
{
    public List<AudioMixerGroupEntry> groups = new();
    public List<AudioMixerParameterEntry> exposed = new();
    public List<AudioMixerSnapshotEntry> snapshots = new();

    /// <summary>Builds the mixer; a group named twice or a name that is not a group of the document is an error naming the document.</summary>
    public AudioMixer Build(Runtime runtime, string mixerName, string source)
    {
        var mixer = new AudioMixer(runtime, mixerName);
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal) { [mixer.masterGroup.name] = mixer.masterGroup };
        try
        {
            foreach (var group in groups)
            {
                if (byName.ContainsKey(group.name))
                {
                    throw new DataAssetException($"Mixer \"{source}\" names the group {group.name} twice");
                }

                byName.Add(group.name, mixer.AddGroup(group.name, Find(byName, group.parent ?? mixer.masterGroup.name, source)));
            }

            foreach (var parameter in exposed)
            {
                mixer.ExposeParameter(parameter.name, Find(byName, parameter.group, source));
            }

            foreach (var snapshot in snapshots)
            {
                var target = mixer.FindSnapshot(snapshot.name) ?? mixer.AddSnapshot(snapshot.name);
                foreach (var (group, volume) in snapshot.volumes)
                {
                    target.SetVolume(Find(byName, group, source), volume);
                }
            }
        }
        catch (ArgumentException e)
        {
            throw new DataAssetException($"Mixer \"{source}\" is not a valid mixer: {e.Message}", e);
        }

        return mixer;
    }

    private static AudioMixerGroup Find(Dictionary<string, AudioMixerGroup> groups, string name, string source) =>
        groups.TryGetValue(name, out var group) ? group : throw new DataAssetException($"Mixer \"{source}\" has no group {name}");
}
