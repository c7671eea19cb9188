namespace Platform.Engine;

/// <summary>An exposed parameter of a mixer document: a name bound to a group's volume.</summary>
public sealed class AudioMixerParameterEntry
{
    public string name = "";
    public string group = "";
}
