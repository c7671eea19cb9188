namespace Platform.Engine;

/// <summary>A group of a mixer document; names are unique within a document.</summary>
public sealed class AudioMixerGroupEntry
{
    public string name = "";

    /// <summary>The parent group's name; null for the master group.</summary>
    public string? parent;
}
