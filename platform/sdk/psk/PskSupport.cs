/*
 * Turns each widget call into one line of text, the method's name followed by its arguments
 * separated by spaces, and appends it to a single list in call order. No method here invokes
 * Delegate, so recording a call triggers no callback.
 */
namespace Platform.Sdk;

/// <summary>The SDK's customer-support widget; calls are recorded and a test raises the callbacks through <see cref="Delegate"/>.</summary>
public sealed class PskSupport
{
    public IPSKSupportDelegate? Delegate { get; set; }

    public List<string> calls { get; } = [];

    public void setErrorMessage(string text) => calls.Add("setErrorMessage " + text);

    public void setErrorTitle(string text) => calls.Add("setErrorTitle " + text);

    public void setErrorButton(string text) => calls.Add("setErrorButton " + text);

    public void setRequestRationalDialogParams(string header, string text) => calls.Add("setRequestRationalDialogParams " + header + " " + text);

    public void setRequestSettingsDialogParams(string header, string text, string toastMessage) =>
        calls.Add("setRequestSettingsDialogParams " + header + " " + text + " " + toastMessage);

    /// <summary>
    /// Null arguments add no text but the separator stays: a null category with text "hi" records
    /// "show", two spaces, then "hi".
    /// </summary>
    public void show(string? category, string? text) => calls.Add("show " + category + " " + text);

    public void checkTickets() => calls.Add("checkTickets");

    public void addExtraParam(string extraParam) => calls.Add("addExtraParam " + extraParam);
}
