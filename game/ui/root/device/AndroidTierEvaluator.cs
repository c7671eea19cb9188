using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Android;
using Platform.Engine;
using static Trn.QualitySettings.HardwareMap;

namespace Trn.QualitySettings;

/// <summary>Sorts the device into a tier by a hardware map: the first option list whose options all hold gives it; −1 when none does.</summary>
public static class AndroidTierEvaluator
{
    public const string CpuInfoPath = "/proc/cpuinfo";

    private static readonly string[] SystemProperties =
        ["ro.arch", "ro.board.platform", "ro.chipname", "ro.product.board", "ro.mediatek.platform"];

    // Built together on first use, for the whole process.
    private static readonly Lazy<SystemOnChip> Identifiers = new(() => new SystemOnChip(ReadSystemOnChipSources(GetFileHardware())));

    public static string[] systemOnChipArray => Identifiers.Value.identifiers;

    public static string systemOnChip => Identifiers.Value.description;

    public static bool IsSystemOnChip(string soc) => Identifiers.Value.Contains(soc);

    public static bool IsGpuModel(string expectedVendor, string gpuVendor, string renderer) =>
        gpuVendor.Contains(expectedVendor, StringComparison.Ordinal) || renderer.Contains(expectedVendor, StringComparison.Ordinal);

    /// <summary>The tier of this device, from the engine's system information.</summary>
    public static int Evaluate(HardwareMap map) => Evaluate(
        map, SystemInfo.deviceModel, SystemInfo.graphicsDeviceVendor, SystemInfo.graphicsDeviceName, SystemInfo.processorCount,
        SystemInfo.systemMemorySize);

    public static int Evaluate(HardwareMap map, string deviceModel, string gpuVendor, string gpuName, int cpuCoreCount, int memSize)
    {
        for (var index = 0; index < map.listsCount; index++)
        {
            // An empty slot (a new map's) holds no list and so gives no tier.
            if (map.GetList(index) is { } list && Holds(list, deviceModel, gpuVendor, gpuName, cpuCoreCount, memSize))
            {
                return list.resultingTier;
            }
        }

        return -1;
    }

    /// <summary>The six raw sources of identifiers: the hardware value given, then the five system properties.</summary>
    public static string[] ReadSystemOnChipSources(string hardware) => [hardware, .. SystemProperties.Select(GetSystemProp)];

    /// <summary>The "Hardware" value of this device's processor description; "" when it cannot be read.</summary>
    public static string GetFileHardware()
    {
        try
        {
            return GetFileHardware(File.ReadAllText(CpuInfoPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "";
        }
    }

    /// <summary>
    /// The value of the first "Hardware" line of a processor description: from two characters after the line's first ":" to
    /// the line feed (or the end of the text); "" without such a line or without a colon on it.
    /// </summary>
    public static string GetFileHardware(string cpuInfo)
    {
        var start = cpuInfo.IndexOf("Hardware", StringComparison.Ordinal);
        if (start < 0)
        {
            return "";
        }

        var end = cpuInfo.IndexOf('\n', start);
        var line = end < 0 ? cpuInfo[start..] : cpuInfo[start..end];
        var colon = line.IndexOf(':');
        return colon < 0 || colon + 2 > line.Length ? "" : line[(colon + 2)..];
    }

    /// <summary>An Android system property through the plug-in's <c>SocDetection</c>; "" for no value (also where there is no plug-in).</summary>
    public static string GetSystemProp(string key)
    {
        try
        {
            return new AndroidJavaClass(AndroidPlugin.SocDetectionClass).CallStatic<string?>("getSystemProperty", key) ?? "";
        }
        catch (AndroidJavaException)
        {
            return "";
        }
    }

    private static bool Holds(OptionList list, string deviceModel, string gpuVendor, string gpuName, int cpuCoreCount, int memSize)
    {
        for (var index = 0; index < list.optionsCount; index++)
        {
            var option = list.GetOption(index);
            var s = option.s ?? "";
            var holds = option.optionType switch
            {
                OptionType.NotAssigned => list.optionsCount >= 2,
                OptionType.GpuVendorIs => s.Length == 0 || IsGpuModel(s, gpuVendor, gpuName),
                OptionType.GpuContains => s.Length == 0 || gpuName.Contains(s, StringComparison.Ordinal),
                OptionType.GpuRegexp => s.Length == 0 || new Regex(s, RegexOptions.CultureInvariant).IsMatch(gpuName),
                OptionType.DeviceModelIs => s.Length == 0 || deviceModel.Contains(s, StringComparison.Ordinal),
                OptionType.CpuCountGreaterThan => cpuCoreCount > option.i,
                OptionType.MemoryGreaterThan => memSize > option.i,
                OptionType.SocIs => s.Length == 0 || IsSystemOnChip(s),
                _ => throw new ArgumentOutOfRangeException(
                    nameof(list), option.optionType, "Unknown option type " + ((int)option.optionType).ToString(CultureInfo.InvariantCulture)),
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }
}
