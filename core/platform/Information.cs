using Platform.Android;

namespace Orn.Platform;

/// <summary>Device information from the plug-in: storage sizes, screen size class, Android id, permissions.</summary>
public static class Information
{
    private const double TabletDiagonalInches = 6.0;

    private static AndroidJavaObject? _deviceInfoJavaObject;

    /// <summary>True when the screen diagonal is 6 inches or more.</summary>
    public static bool isTablet => DeviceInfo.Call<double>("getScreenDiagonalInches") >= TabletDiagonalInches;

    public static string androidId => DeviceInfo.Call<string>("getAndroidId");

    /// <summary>Not available on this platform.</summary>
    public static string identifierForVendor => throw new NotSupportedException();

    private static AndroidJavaObject DeviceInfo => _deviceInfoJavaObject ??= new AndroidJavaObject(AndroidPlugin.DeviceInfoClass);

    /// <summary>Total bytes of the device's storage.</summary>
    public static long GetFileSystemSize() => DeviceInfo.Call<long>("getTotalSpace");

    /// <summary>Free bytes of the device's storage.</summary>
    public static long GetFileSystemFreeSize() => DeviceInfo.Call<long>("getFreeSpace");

    public static bool CheckPermission(string permissionName) => DeviceInfo.Call<bool>("checkPermission", permissionName);
}
