namespace Platform.Engine;

/// <summary>The current run time's device facts (see <see cref="EngineSystemInfo"/>).</summary>
public static class SystemInfo
{
    private static EngineSystemInfo Now => Runtime.Current.SystemInfo;

    public static string deviceModel => Now.deviceModel;
    public static string graphicsDeviceVendor => Now.graphicsDeviceVendor;
    public static string graphicsDeviceName => Now.graphicsDeviceName;
    public static int processorCount => Now.processorCount;

    /// <summary>Megabytes.</summary>
    public static int systemMemorySize => Now.systemMemorySize;
}
