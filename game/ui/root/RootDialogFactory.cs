using Orn.Localization;
using Trn.Ost.UI.Meta;
using Trn.Zun;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The root shell's screens for the root's slots: the loading screen, the error screen and red-headed generic dialogs;
/// with the game's server on the device the error screen tells a network error only of a failure of the network.
/// </summary>
public sealed class RootDialogFactory(ILocalization localization, bool serverOnDevice = false) : IRootDialogFactory
{
    public IDisposable CreateLoading(IAssetDownloadProgressProvider progress) => new LoadingViewModel(progress);

    public IDisposable CreateFatalError(Exception exception, DoSoftRestart softRestart) =>
        new FatalErrorViewModel(exception, softRestart, localization, serverOnDevice: serverOnDevice);

    public IDisposable CreateFatalError(string text, DoSoftRestart softRestart) => new FatalErrorViewModel(text, softRestart, localization);

    /// <summary>A dialog with a red header and green buttons that only its buttons answer.</summary>
    public IDisposable CreateGeneric(RootDialogContent content)
    {
        var dialog = new GenericDialogViewModel(localization);
        dialog.SetRedHeader(true);
        dialog.SetHeader(content.header);
        dialog.SetBody(content.body);
        foreach (var button in content.buttons)
        {
            dialog.AddButtonGreenText().SetText(button.label).SetAction(button.action);
        }

        return dialog;
    }
}
