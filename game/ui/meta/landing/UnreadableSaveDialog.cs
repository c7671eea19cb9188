using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells the player that the saved game did not read, so a new game started, and where the damaged one was kept.</summary>
public static class UnreadableSaveDialog
{
    public static readonly LocalizedStringId LID_SAVE_UNREADABLE_HEADER = new("LID_SAVE_UNREADABLE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_UNREADABLE_BODY = new("LID_SAVE_UNREADABLE_BODY", string.Empty);
    public static readonly LocalizedStringId LID_OK = new("LID_OK", string.Empty);

    /// <summary>Shows the dialog through the generic dialog opener; completes when it is gone. The body's "{0}" is the kept file's name.</summary>
    public static async Task ShowDialog(ShowGenericDialogViewModel showGenericDialog, ILocalization localization, string keptPath, CancellationToken token)
    {
        using var own = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(own.Token, token);
        var body = localization.GetStringSafe(LID_SAVE_UNREADABLE_BODY).Replace("{0}", Path.GetFileName(keptPath), StringComparison.Ordinal);
        await showGenericDialog(
            dialog =>
            {
                dialog.SetHeader(LID_SAVE_UNREADABLE_HEADER);
                dialog.SetBody(body);
                dialog.EnableDefaultCloseButton(null);
                dialog.AddButtonGreenText().SetText(LID_OK).SetAction(own.Cancel);
            },
            linked.Token);
    }
}
