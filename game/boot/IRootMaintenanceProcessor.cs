namespace Trn.Ost;

/// <summary>Shows the maintenance or forced-update dialog.</summary>
public interface IRootMaintenanceProcessor
{
    void ProcessMaintenanceException(MaintenanceException me);
}
