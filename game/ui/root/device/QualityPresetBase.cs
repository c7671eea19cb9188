/*
 * Stores a serialized preset name that derived presets inherit and expose read-only.
 */
using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>A named quality preset.</summary>
public class QualityPresetBase
{
    [SerializeField]
    private string _presetName = "DefaultPreset";

    public string presetName => _presetName;
}
