/*
 * Keeps general widget errors apart from ticket errors; closing and new tickets carry no data.
 */
namespace Platform.Sdk;

/// <summary>Receives the support widget's callbacks.</summary>
public interface IPSKSupportDelegate
{
    void onZorvaSupportDialogClosed();

    void onZorvaSupportError(string error);

    void onZorvaSupportNewTickets();

    void onZorvaSupportTicketsError(string error);
}
