using System.Security.Cryptography;
using Platform.Engine;

namespace Platform.Android;

/// <summary>The plug-in's device queries on the desktop, answered for the current run time.</summary>
/// <remarks>Method names are the plug-in's Java names, which callers use to reach them.</remarks>
public sealed class DesktopDeviceInfo
{
    public const string AndroidIdFileName = "android_id";

    /// <summary>The diagonal reported when the host does not know the monitor's physical size.</summary>
    public static double FallbackScreenDiagonalInches { get; set; } = 15.6;

    /// <summary>Size in bytes of the drive holding the persistent data folder.</summary>
    public long getTotalSpace() => DataDrive().TotalSize;

    /// <summary>Bytes this user may still write on the drive holding the persistent data folder.</summary>
    public long getFreeSpace() => DataDrive().AvailableFreeSpace;

    public double getScreenDiagonalInches() => Runtime.Current.Screen.DiagonalInches ?? FallbackScreenDiagonalInches;

    /// <summary>A random 64-bit id in hexadecimal, made once and kept in the persistent data folder.</summary>
    public string getAndroidId()
    {
        var path = Path.Combine(Runtime.Current.Application.persistentDataPath, AndroidIdFileName);
        var kept = File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
        if (IsId(kept))
        {
            return kept;
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        AtomicFile.WriteAllText(path, id);
        return id;
    }

    /// <summary>The desktop grants every permission.</summary>
    public bool checkPermission(string permission) => true;

    private static DriveInfo DataDrive() => new(Runtime.Current.Application.persistentDataPath);

    private static bool IsId(string text) => text.Length == 16 && text.All(Uri.IsHexDigit);
}
