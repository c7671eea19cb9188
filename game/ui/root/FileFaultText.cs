/*
 * Turns a file fault into words for the player. Of picks the localized string for the fault, and
 * Fill puts those words into a longer localized text. Fill replaces "{0}" before "{1}", so a "{1}"
 * inside the fault's words is replaced as well, while a "{0}" inside the extra text stays as it
 * is.
 */
using Orn.Localization;
using Platform.Engine;

namespace Trn.Ost.UI.Root;

/// <summary>Why a file could not be read or written, in the player's language.</summary>
public static class FileFaultText
{
    public static readonly LocalizedStringId LID_FILE_FAULT_DISK_FULL = new("LID_FILE_FAULT_DISK_FULL", string.Empty);
    public static readonly LocalizedStringId LID_FILE_FAULT_NOT_WRITABLE = new("LID_FILE_FAULT_NOT_WRITABLE", string.Empty);
    public static readonly LocalizedStringId LID_FILE_FAULT_NOT_READABLE = new("LID_FILE_FAULT_NOT_READABLE", string.Empty);
    public static readonly LocalizedStringId LID_FILE_FAULT_NOT_A_FILE = new("LID_FILE_FAULT_NOT_A_FILE", string.Empty);
    public static readonly LocalizedStringId LID_FILE_FAULT_FAILED = new("LID_FILE_FAULT_FAILED", string.Empty);

    /// <summary>
    /// A fault without an arm of its own falls to the general failure text, so a new FileFault
    /// value still yields a message until it gets an id here.
    /// </summary>
    public static string Of(ILocalization localization, FileFault fault) => localization.GetStringSafe(fault switch
    {
        FileFault.DiskFull => LID_FILE_FAULT_DISK_FULL,
        FileFault.NotWritable => LID_FILE_FAULT_NOT_WRITABLE,
        FileFault.NotReadable => LID_FILE_FAULT_NOT_READABLE,
        FileFault.NotAFile => LID_FILE_FAULT_NOT_A_FILE,
        _ => LID_FILE_FAULT_FAILED,
    });

    /// <summary>The localized text with "{0}" replaced by the fault's words and "{1}" by the extra text.</summary>
    public static string Fill(ILocalization localization, LocalizedStringId text, FileFault fault, string extra = "") =>
        localization.GetStringSafe(text)
            .Replace("{0}", Of(localization, fault), StringComparison.Ordinal)
            .Replace("{1}", extra, StringComparison.Ordinal);
}
