using Orn.Localization;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Tells the player that the saved game did not continue, so a new game started, and where the old one was kept: a
/// damaged save, a save of a version this build cannot continue, or a file that could not be read at all, with the reason.
/// </summary>
public static class UnreadableSaveDialog
{
    public static readonly LocalizedStringId LID_SAVE_UNREADABLE_HEADER = new("LID_SAVE_UNREADABLE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_UNREADABLE_BODY = new("LID_SAVE_UNREADABLE_BODY", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_NOT_READABLE_HEADER = new("LID_SAVE_NOT_READABLE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_NOT_READABLE_BODY = new("LID_SAVE_NOT_READABLE_BODY", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_OTHER_VERSION_HEADER = new("LID_SAVE_OTHER_VERSION_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_OTHER_VERSION_BODY = new("LID_SAVE_OTHER_VERSION_BODY", string.Empty);

    /// <summary>The damaged save's dialog; the body's "{0}" is the kept file's name.</summary>
    public static Task ShowDialog(ShowGenericDialogViewModel showGenericDialog, ILocalization localization, string keptPath, CancellationToken token) =>
        NoticeDialog.ShowDialog(
            showGenericDialog,
            LID_SAVE_UNREADABLE_HEADER,
            localization.GetStringSafe(LID_SAVE_UNREADABLE_BODY).Replace("{0}", Path.GetFileName(keptPath), StringComparison.Ordinal),
            token);

    /// <summary>
    /// A file that could not be read names the reason ("{0}") and the kept file's path ("{1}"); a save of another
    /// version names that version ("{0}", without build metadata) and the kept file's name ("{1}"); a damaged one as above.
    /// </summary>
    public static Task ShowDialog(ShowGenericDialogViewModel showGenericDialog, ILocalization localization, KeptSave kept, CancellationToken token) => kept switch
    {
        { readFault: { } fault } =>
            NoticeDialog.ShowDialog(showGenericDialog, LID_SAVE_NOT_READABLE_HEADER, FileFaultText.Fill(localization, LID_SAVE_NOT_READABLE_BODY, fault.fault, kept.path), token),
        { otherVersion: { } version } =>
            NoticeDialog.ShowDialog(showGenericDialog, LID_SAVE_OTHER_VERSION_HEADER, OtherVersionBody(localization, version, kept.path), token),
        _ => ShowDialog(showGenericDialog, localization, kept.path, token),
    };

    private static string OtherVersionBody(ILocalization localization, string version, string keptPath) =>
        localization.GetStringSafe(LID_SAVE_OTHER_VERSION_BODY)
            .Replace("{0}", version.Split('+')[0], StringComparison.Ordinal)
            .Replace("{1}", Path.GetFileName(keptPath), StringComparison.Ordinal);
}
