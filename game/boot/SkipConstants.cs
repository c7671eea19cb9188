using Platform.Engine;
using Trn.SaveFileUtility;

namespace Trn.Ost;

/// <summary>QA marker files in the persistent data folder: a marker is present when a file of its name exists.</summary>
public static class SkipConstants
{
    public const string SkipMaintenance = "skip-maintenance";
    public const string fbEnableDebugPurchases = "fb-enable-debug-purchase";
    public const string enableLogException = "enable-log-exception";
    public const string XSkipServerMaintenance = "X-Tarnfold-Bypass-Maintenance";

    /// <summary>The start-up ignores maintenance and forced update, and requests carry the bypass header.</summary>
    public static bool shouldSkipMaintenance => IsFileExist(SkipMaintenance);

    public static bool isEnabledDebugFbPurchaseAnalytics => IsFileExist(fbEnableDebugPurchases);

    /// <summary>The unhandled-exception handler also writes its text to "exception.txt".</summary>
    public static bool isEnabledExceptionStore => IsFileExist(enableLogException);

    public static bool IsFileExist(string file) => File.Exists(Path.Combine(Application.persistentDataPath, file));

    /// <summary>Replaces the named file in the persistent data folder with the text.</summary>
    public static void WriteText(string fileName, string text) =>
        SaveFile.WriteAllText(Path.Combine(Application.persistentDataPath, fileName), text);
}
