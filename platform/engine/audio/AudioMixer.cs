namespace Platform.Engine;

/// <summary>
/// A tree of gain stages under a master group, snapshots of their volumes and exposed parameters (names bound to a group's
/// volume in decibels). An exposed parameter that was set overrides the snapshots until it is cleared.
/// </summary>
public sealed class AudioMixer
{
    private readonly Runtime _runtime;
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioMixerGroup, float> _overrides = new();
    private Dictionary<AudioMixerGroup, float> _from = new();
    private (AudioMixerSnapshot Snapshot, float Weight)[] _targets;
    private double _transitionStart;
    private float _transitionTime;

    public AudioMixer(string name) : this(Runtime.Current, name)
    {
    }

    public AudioMixer(Runtime runtime, string name)
    {
        _runtime = runtime;
        this.name = name;
        masterGroup = new AudioMixerGroup(this, "Master", null);
        _groups.Add(masterGroup);
        _targets = [(AddSnapshot("Snapshot"), 1f)];
    }

    public string name { get; set; }

    /// <summary>The root of the group tree, named "Master".</summary>
    public AudioMixerGroup masterGroup { get; }

    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    /// <summary>The snapshots; the first, "Snapshot", is the one the mixer starts in.</summary>
    public IReadOnlyList<AudioMixerSnapshot> snapshots => _snapshots;

    public IEnumerable<string> exposedParameters => _exposed.Keys;

    /// <summary>Adds a group under the parent (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null)
    {
        CheckName(groupName, "group");
        parent ??= masterGroup;
        CheckOwn(parent);
        var group = new AudioMixerGroup(this, groupName, parent);
        if (_groups.Exists(g => g.path == group.path))
        {
            throw new ArgumentException($"The mixer {name} already has a group {group.path}", nameof(groupName));
        }

        _groups.Add(group);
        return group;
    }

    /// <summary>Adds a snapshot that gives every group 0 dB until set otherwise.</summary>
    public AudioMixerSnapshot AddSnapshot(string snapshotName)
    {
        CheckName(snapshotName, "snapshot");
        if (FindSnapshot(snapshotName) is not null)
        {
            throw new ArgumentException($"The mixer {name} already has a snapshot {snapshotName}", nameof(snapshotName));
        }

        var snapshot = new AudioMixerSnapshot(this, snapshotName);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>Binds a parameter name to the volume of a group.</summary>
    public void ExposeParameter(string parameterName, AudioMixerGroup group)
    {
        CheckName(parameterName, "parameter");
        CheckOwn(group);
        if (!_exposed.TryAdd(parameterName, group))
        {
            throw new ArgumentException($"The mixer {name} already exposes a parameter {parameterName}", nameof(parameterName));
        }
    }

    /// <summary>Sets an exposed parameter in decibels (clamped to -80..20); false when no parameter has that name.</summary>
    public bool SetFloat(string parameterName, float value)
    {
        if (!_exposed.TryGetValue(parameterName, out var group) || float.IsNaN(value))
        {
            return false;
        }

        _overrides[group] = Math.Clamp(value, Decibels.Silence, Decibels.Loudest);
        return true;
    }

    /// <summary>The current value of an exposed parameter; false when no parameter has that name.</summary>
    public bool GetFloat(string parameterName, out float value)
    {
        value = 0f;
        if (!_exposed.TryGetValue(parameterName, out var group))
        {
            return false;
        }

        value = CurrentVolume(group);
        return true;
    }

    public AudioMixerSnapshot? FindSnapshot(string snapshotName) =>
        _snapshots.Find(s => string.Equals(s.name, snapshotName, StringComparison.Ordinal));

    /// <summary>The groups whose path contains the text, in the order they were added.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        _groups.Where(g => g.path.Contains(subPath, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Moves every group volume from where it is now to the weighted blend of the snapshots, linearly in decibels over the
    /// given seconds of unscaled game time (at once for 0 or less), so a transition also runs while the game's time is paused.
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        if (snapshots.Length != weights.Length)
        {
            throw new ArgumentException("A snapshot transition needs one weight per snapshot", nameof(weights));
        }

        var targets = snapshots.Zip(weights, (s, w) => (s, Math.Max(w, 0f))).ToArray();
        if (!(targets.Sum(t => t.Item2) > 0))
        {
            throw new ArgumentException("The weights of a snapshot transition must add up to more than zero", nameof(weights));
        }

        foreach (var (snapshot, _) in targets)
        {
            if (snapshot.audioMixer != this)
            {
                throw new ArgumentException($"The snapshot {snapshot.name} belongs to another mixer than {name}", nameof(snapshots));
            }
        }

        _from = _groups.ToDictionary(g => g, SnapshotVolume);
        _targets = targets;
        _transitionStart = _runtime.Time.unscaledTime;
        _transitionTime = timeToReach;
    }

    internal float CurrentVolume(AudioMixerGroup group) =>
        _overrides.TryGetValue(group, out var value) ? value : SnapshotVolume(group);

    internal void CheckOwn(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.audioMixer != this)
        {
            throw new ArgumentException($"The group {group.path} belongs to another mixer than {name}", nameof(group));
        }
    }

    private float SnapshotVolume(AudioMixerGroup group)
    {
        var target = TargetVolume(group);
        var progress = _transitionTime > 0 ? (_runtime.Time.unscaledTime - _transitionStart) / _transitionTime : 1;
        if (progress >= 1 || !_from.TryGetValue(group, out var start))
        {
            return target;
        }

        return start + (float)Math.Max(progress, 0) * (target - start);
    }

    private float TargetVolume(AudioMixerGroup group)
    {
        float sum = 0f, weights = 0f;
        foreach (var (snapshot, weight) in _targets)
        {
            sum += weight * snapshot.GetVolume(group);
            weights += weight;
        }

        return sum / weights;
    }

    private static void CheckName(string value, string what)
    {
        if (string.IsNullOrEmpty(value) || value.Contains('/'))
        {
            throw new ArgumentException($"A mixer {what} needs a name without '/'", nameof(value));
        }
    }

    public override string ToString() => $"{name} (AudioMixer)";
}
