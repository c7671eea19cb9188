/*
 * Builds short texts from the engine's system information and turns the tier that
 * AndroidTierEvaluator finds for a hardware map into a DeviceId.
 */
using System.Globalization;
using Platform.Engine;

namespace Trn.QualitySettings;

/// <summary>Short device descriptions, and the device class of a tier.</summary>
public static class DeviceInfo
{
    public const string MALI = "Mali";
    public const string ADRENO = "Adreno (TM)";
    public const string PVR = "PowerVR";

    public static string DeviceModelName => SystemInfo.deviceModel;

    public static string AnalyticDeviceId => string.Format(
        CultureInfo.InvariantCulture, "{0}#{1}#{2}#{3}#{4}", SystemInfo.deviceModel, GetGraphicsVendorShort(), GetGraphicsDeviceNameShort(),
        SystemInfo.processorCount, AndroidTierEvaluator.systemOnChip);

    /// <summary>
    /// Only these exact vendor names are shortened; another vendor's name is returned whole.
    /// </summary>
    public static string GetGraphicsVendorShort() => SystemInfo.graphicsDeviceVendor switch
    {
        "ARM" => "A",
        "Qualcomm" => "Q",
        "Imagination Technologies" => "I",
        var other => other,
    };

    /// <summary>The graphics device name with the first kind of known family name found shortened to its letter.</summary>
    public static string GetGraphicsDeviceNameShort()
    {
        var name = SystemInfo.graphicsDeviceName;
        // The order decides when a name holds several families. "Mali-G78" becomes "M-G78" and
        // "Adreno (TM) 640" becomes "A 640".
        foreach (var (family, letter) in new[] { (MALI, "M"), (ADRENO, "A"), (PVR, "P") })
        {
            if (name.Contains(family, StringComparison.Ordinal))
            {
                return name.Replace(family, letter, StringComparison.Ordinal);
            }
        }

        return name;
    }

    public static DeviceId DetectAndroidDevice(HardwareMap map)
    {
        var tier = AndroidTierEvaluator.Evaluate(map);
        // A negative tier means unknown. Others are added to androidTier0 and capped at 6, so 2
        // gives the value two above it and 9 gives the same as 6.
        return tier < 0 ? DeviceId.androidUnknown : DeviceId.androidTier0 + Math.Min(tier, 6);
    }

    public static DeviceId GetDeviceId(HardwareMap map) => DetectAndroidDevice(map);
}
