namespace Trn.QualitySettings;

/// <summary>The quality of one device model.</summary>
public sealed class UniqueDeviceQuality
{
    public string deviceModel = "";

    /// <summary>For the designers.</summary>
    public string comment = "";

    public DeviceQuality? quality;
}
