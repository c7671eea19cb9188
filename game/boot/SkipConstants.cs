using Platform.Engine;

namespace Trn.Ost;

/// <summary>The QA marker that lets requests pass a server maintenance.</summary>
public static class SkipConstants
{
    public const string SkipMaintenanceFile = "skip-maintenance";
    public const string BypassMaintenanceHeader = "X-Tarnfold-Bypass-Maintenance";

    /// <summary>Whether the marker file exists in the persistent data folder.</summary>
    public static bool shouldSkipMaintenance => File.Exists(Path.Combine(Application.persistentDataPath, SkipMaintenanceFile));
}
