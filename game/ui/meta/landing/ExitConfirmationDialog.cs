using Orn.Localization;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>The quit confirmation: a generic dialog whose red button quits the game and whose other buttons only close it.</summary>
public static class ExitConfirmationDialog
{
    public static readonly LocalizedStringId LID_CONFIRM_QUIT_BODY = new("LID_CONFIRM_QUIT_BODY", string.Empty);
    public static readonly LocalizedStringId LID_CONFIRM_QUIT_HEADER = new("LID_CONFIRM_QUIT_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_CONFIRM_CANCEL_BUTTON = new("LID_CONFIRM_CANCEL_BUTTON", string.Empty);
    public static readonly LocalizedStringId LID_CONFIRM_QUIT_BUTTON = new("LID_CONFIRM_QUIT_BUTTON", string.Empty);

    /// <summary>Shows the dialog through the generic dialog opener; completes when it is gone.</summary>
    public static async Task ShowDialog(ShowGenericDialogViewModel showGenericDialog, CancellationToken token)
    {
        var application = Runtime.Current.Application;
        using var own = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(own.Token, token);
        await showGenericDialog(
            dialog =>
            {
                dialog.SetBody(LID_CONFIRM_QUIT_BODY);
                dialog.SetHeader(LID_CONFIRM_QUIT_HEADER);
                dialog.AddButtonRedText().SetText(LID_CONFIRM_QUIT_BUTTON).SetAction(application.Quit);
                dialog.EnableDefaultCloseButton(null);
                dialog.AddButtonGreenText().SetText(LID_CONFIRM_CANCEL_BUTTON).SetAction(own.Cancel);
            },
            linked.Token);
    }
}
