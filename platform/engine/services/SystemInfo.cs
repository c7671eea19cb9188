/*
 * Gives read-only static access to device facts, looked up at each call through the current run
 * time. Most come from its EngineSystemInfo, whose setters are the way to change them. The battery
 * facts come from the run time's Device and the texture limit from Graphics, so setting
 * EngineSystemInfo does not affect those.
 */
namespace Platform.Engine;

/// <summary>The current run time's device facts (see <see cref="EngineSystemInfo"/>).</summary>
public static class SystemInfo
{
    private static EngineSystemInfo Now => Runtime.Current.SystemInfo;

    /// <summary>
    /// "Desktop" when the system tells no product name, even if it tells the maker.
    /// </summary>
    public static string deviceModel => Now.deviceModel;
    public static string deviceName => Now.deviceName;
    public static string operatingSystem => Now.operatingSystem;
    public static int processorCount => Now.processorCount;
    public static string processorType => Now.processorType;
    /// <summary>
    /// Rounded to whole megahertz from the first processor listed: "2893.2" gives 2893.
    /// </summary>
    public static int processorFrequency => Now.processorFrequency;

    /// <summary>Megabytes.</summary>
    public static int systemMemorySize => Now.systemMemorySize;

    /// <summary>
    /// Empty until the window host fills it, so callers must expect "" in a headless run.
    /// </summary>
    public static string graphicsDeviceVendor => Now.graphicsDeviceVendor;
    public static string graphicsDeviceName => Now.graphicsDeviceName;
    public static GraphicsDeviceType graphicsDeviceType => Now.graphicsDeviceType;
    public static string graphicsDeviceVersion => Now.graphicsDeviceVersion;
    public static bool graphicsMultiThreaded => Now.graphicsMultiThreaded;

    /// <summary>Megabytes.</summary>
    public static int graphicsMemorySize => Now.graphicsMemorySize;

    public static int graphicsShaderLevel => Now.graphicsShaderLevel;
    public static int maxTextureSize => Graphics.maxTextureSize;
    public static NPOTSupport npotSupport => Now.npotSupport;
    public static bool supportsComputeShaders => Now.supportsComputeShaders;
    public static bool usesReversedZBuffer => Now.usesReversedZBuffer;

    /// <summary>0 to 1; -1 where the device tells none.</summary>
    public static float batteryLevel => Runtime.Current.Device.batteryLevel;

    public static BatteryStatus batteryStatus => Runtime.Current.Device.batteryStatus;
}
