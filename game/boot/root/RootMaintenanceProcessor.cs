/*
 * Turns a MaintenanceException into dialog content and hands the generic dialog built from it to
 * the root view model through SetExceptions. The exception's maintenance flag picks the content,
 * and its own message, when there is one, takes the place of the localized body. The button
 * actions are closures, so the restart or the store page runs only on a press.
 */
using Orn.Localization;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Ost;

/// <summary>Shows the maintenance dialog (retry runs the soft restart) or the forced-update dialog (update opens the store).</summary>
public sealed class RootMaintenanceProcessor(IRootViewModel rootViewModel, DoSoftRestart doSoftRestart, IRootDialogFactory dialogs, OpenWebPage openWebPage) : IRootMaintenanceProcessor
{
    public static readonly LocalizedStringId LID_MAINTENANCE_BUTTON_RETRY = new("LID_MAINTENANCE_BUTTON_RETRY", string.Empty);
    public static readonly LocalizedStringId LID_FORCED_UPDATE_BUTTON_UPDATE = new("LID_FORCED_UPDATE_BUTTON_UPDATE", string.Empty);
    public static readonly LocalizedStringId LID_MAINTENANCE_HEADER = new("LID_MAINTENANCE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_FORCED_UPDATE_HEADER = new("LID_FORCED_UPDATE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_MAINTENANCE_BODY = new("LID_MAINTENANCE_BODY", string.Empty);
    public static readonly LocalizedStringId LID_FORCED_UPDATE_BODY = new("LID_FORCED_UPDATE_BODY", string.Empty);

    public void ProcessMaintenanceException(MaintenanceException me) => rootViewModel.SetExceptions(dialogs.CreateGeneric(Content(me)));

    private RootDialogContent Content(MaintenanceException me)
    {
        if (me.maintenance)
        {
            return new RootDialogContent(LID_MAINTENANCE_HEADER, Body(me.message, LID_MAINTENANCE_BODY), [new RootDialogButton(LID_MAINTENANCE_BUTTON_RETRY, () => doSoftRestart())]);
        }

        // Any platform other than Android takes the iOS address.
        var store = Application.platform == RuntimePlatform.Android ? me.forcedUpdateAndroidUrl : me.forcedUpdateIOSUrl;
        // Without an address there is nothing to open, so a null or empty one gives a dialog with
        // no button.
        var buttons = string.IsNullOrEmpty(store) ? [] : new[] { new RootDialogButton(LID_FORCED_UPDATE_BUTTON_UPDATE, () => openWebPage(store)) };
        return new RootDialogContent(LID_FORCED_UPDATE_HEADER, Body(me.message, LID_FORCED_UPDATE_BODY), buttons);
    }

    /// <summary>
    /// The message itself becomes the key of a new identifier; null or empty gives the fallback.
    /// </summary>
    private static LocalizedStringId Body(string message, LocalizedStringId fallback) =>
        string.IsNullOrEmpty(message) ? fallback : new LocalizedStringId(message, string.Empty);
}
