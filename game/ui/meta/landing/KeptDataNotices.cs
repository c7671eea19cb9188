using Orn.Localization;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// What the player is told about their kept data when the main menu first shows, one notice after another: a saved
/// game that was set aside, settings that did not read and were reset, settings that cannot be written, a consent that
/// could not be stored.
/// </summary>
public static class KeptDataNotices
{
    public static readonly LocalizedStringId LID_PREFS_RESET_HEADER = new("LID_PREFS_RESET_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_PREFS_RESET_BODY = new("LID_PREFS_RESET_BODY", string.Empty);
    public static readonly LocalizedStringId LID_PREFS_NOT_KEPT_HEADER = new("LID_PREFS_NOT_KEPT_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_PREFS_NOT_KEPT_BODY = new("LID_PREFS_NOT_KEPT_BODY", string.Empty);
    public static readonly LocalizedStringId LID_CONSENT_NOT_KEPT_HEADER = new("LID_CONSENT_NOT_KEPT_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_CONSENT_NOT_KEPT_BODY = new("LID_CONSENT_NOT_KEPT_BODY", string.Empty);

    /// <summary>Whether any notice is to be shown.</summary>
    public static bool Any(KeptSave? save, string? prefsKeptAside, FileFaultException? prefs, FileFaultException? consent) =>
        save is not null || prefsKeptAside is not null || prefs is not null || consent is not null;

    /// <summary>Shows each notice that applies, in turn; completes when the last is gone.</summary>
    public static async Task Show(ShowGenericDialogViewModel showGenericDialog, ILocalization localization, KeptSave? save, string? prefsKeptAside,
        FileFaultException? prefs, FileFaultException? consent, CancellationToken token)
    {
        if (save is not null)
        {
            await UnreadableSaveDialog.ShowDialog(showGenericDialog, localization, save, token);
        }

        if (prefsKeptAside is not null)
        {
            var body = localization.GetStringSafe(LID_PREFS_RESET_BODY).Replace("{0}", Path.GetFileName(prefsKeptAside), StringComparison.Ordinal);
            await NoticeDialog.ShowDialog(showGenericDialog, LID_PREFS_RESET_HEADER, body, token);
        }

        if (prefs is not null)
        {
            await NoticeDialog.ShowDialog(showGenericDialog, LID_PREFS_NOT_KEPT_HEADER, FileFaultText.Fill(localization, LID_PREFS_NOT_KEPT_BODY, prefs.fault), token);
        }

        if (consent is not null)
        {
            await NoticeDialog.ShowDialog(showGenericDialog, LID_CONSENT_NOT_KEPT_HEADER, FileFaultText.Fill(localization, LID_CONSENT_NOT_KEPT_BODY, consent.fault), token);
        }
    }
}
