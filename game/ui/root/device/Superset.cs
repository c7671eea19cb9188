namespace Trn.QualitySettings;

/// <summary>A group of presets: positions in the configuration's presets; a position in <see cref="presetIds"/> is a local preset id.</summary>
public sealed class Superset
{
    public string name = "Default";
    public int[] presetIds = [0];
}
