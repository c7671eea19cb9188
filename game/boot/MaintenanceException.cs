namespace Trn.Ost;

/// <summary>The game is under maintenance or the client must be updated; carries the dialog's text and store links.</summary>
public sealed class MaintenanceException(bool maintenance, bool forcedUpdate, string message, string forcedUpdateIOSUrl, string forcedUpdateAndroidUrl)
    : Exception(maintenance ? "Maintenance" : "Forced update")
{
    public bool maintenance { get; } = maintenance;

    public bool forcedUpdate { get; } = forcedUpdate;

    /// <summary>The dialog's body; empty selects the localized default.</summary>
    public string message { get; } = message;

    public string forcedUpdateIOSUrl { get; } = forcedUpdateIOSUrl;

    public string forcedUpdateAndroidUrl { get; } = forcedUpdateAndroidUrl;
}
