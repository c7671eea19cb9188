namespace Trn.QualitySettings;

/// <summary>A device's superset and its default preset within it.</summary>
public sealed class DeviceQuality
{
    public int supersetId;

    /// <summary>A local preset id within the superset.</summary>
    public int defaultPresetId;
}
