using Orn.Localization;

namespace Trn.Ost.UI.Meta;

/// <summary>A notice with one green "OK" button, shown through the generic dialog opener; completes when it is gone.</summary>
public static class NoticeDialog
{
    public static readonly LocalizedStringId LID_OK = new("LID_OK", string.Empty);

    public static async Task ShowDialog(ShowGenericDialogViewModel showGenericDialog, LocalizedStringId header, string body, CancellationToken token)
    {
        using var own = new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(own.Token, token);
        await showGenericDialog(
            dialog =>
            {
                dialog.SetHeader(header);
                dialog.SetBody(body);
                dialog.EnableDefaultCloseButton(null);
                dialog.AddButtonGreenText().SetText(LID_OK).SetAction(own.Cancel);
            },
            linked.Token);
    }
}
