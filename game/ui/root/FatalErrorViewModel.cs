using System.Reactive.Linq;
using Orn.Localization;
using Orn.Platform;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.UI.Meta;
using Trn.Kap.Meta.Protocol;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The error screen: one generic dialog chosen by the kind of failure (content update, general error or network
/// error) whose only button restarts the meta part softly; building it lets a paused game run again.
/// </summary>
public class FatalErrorViewModel : WithCompositeDisposable
{
    public static readonly LocalizedStringId LID_NETWORK_ERROR_TITLE = new("LID_NETWORK_ERROR_TITLE", string.Empty);
    public static readonly LocalizedStringId LID_NETWORK_ERROR_TEXT = new("LID_NETWORK_ERROR_TEXT", string.Empty);
    public static readonly LocalizedStringId LID_RELOAD = new("LID_RELOAD", string.Empty);
    public static readonly LocalizedStringId LID_OK = new("LID_OK", string.Empty);
    public static readonly LocalizedStringId LID_FATAL_ERROR_HEADER = new("LID_FATAL_ERROR_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_FATAL_ERROR_BODY = new("LID_FATAL_ERROR_BODY", string.Empty);
    public static readonly LocalizedStringId LID_CONTENT_UPDATE_HEADER = new("LID_CONTENT_UPDATE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_CONTENT_UPDATE_BODY = new("LID_CONTENT_UPDATE_BODY", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_FAILED_HEADER = new("LID_SAVE_FAILED_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_FAILED_BODY = new("LID_SAVE_FAILED_BODY", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_NOT_READABLE_HEADER = new("LID_SAVE_NOT_READABLE_HEADER", string.Empty);
    public static readonly LocalizedStringId LID_SAVE_NOT_SET_ASIDE_BODY = new("LID_SAVE_NOT_SET_ASIDE_BODY", string.Empty);

    private readonly DoSoftRestart _doSoftRestart;
    private readonly ILocalization _localization;
    private readonly ReactiveProperty<IDisposable?> _exceptionInfo;

    /// <summary>
    /// The error screen of a failure object (null allowed); the connection status defaults to the device's. With the
    /// game's server on the device, only a failure that came from the network is a network error.
    /// </summary>
    public FatalErrorViewModel(Exception? exception, DoSoftRestart doSoftRestart, ILocalization localization,
        Func<Networking.InternetConnectionStatus>? connectionStatus = null, bool serverOnDevice = false)
        : this(doSoftRestart, localization, FormatException(exception),
            screen => screen.Choose(exception, connectionStatus ?? (static () => Networking.connectionStatus), serverOnDevice))
    {
    }

    /// <summary>The error screen of a failure that arrived as text: always the general error.</summary>
    public FatalErrorViewModel(string exceptionString, DoSoftRestart doSoftRestart, ILocalization localization)
        : this(doSoftRestart, localization, exceptionString, static screen => screen.GeneralError())
    {
    }

    private FatalErrorViewModel(DoSoftRestart doSoftRestart, ILocalization localization, string report, Func<FatalErrorViewModel, GenericDialogViewModel> chooseDialog)
    {
        _doSoftRestart = doSoftRestart;
        _localization = localization;
        _exceptionInfo = new ReactiveProperty<IDisposable?>().AddTo(this);
        exceptionHandlers =
        [
            new("Show Exception", new ExceptionMessageDialogHandler(_exceptionInfo)),
            new("Save Exception", new ExceptionMessageFileHandler()),
        ];
        exceptionReport = report;
        errorDialog = Observable.Return<IDisposable>(chooseDialog(this).AddTo(this));
        Runtime.Current.Time.timeScale = 1f;
    }

    /// <summary>Delivers the chosen dialog once, then completes.</summary>
    [ViewBindable]
    public IObservable<IDisposable> errorDialog { get; }

    /// <summary>The slot of an exception text shown by the "Show Exception" handler.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> exceptionInfo => _exceptionInfo;

    /// <summary>The diagnostic report of the failure; no dialog shows it.</summary>
    public string exceptionReport { get; }

    /// <summary>The diagnostic handlers of the report, by name, in their order.</summary>
    public IReadOnlyList<KeyValuePair<string, IExceptionMessageHandler>> exceptionHandlers { get; }

    /// <summary>Type, message and stack trace of the failure and of each inner one, then the binding failures of a view bind at the end.</summary>
    public static string FormatException(Exception? e) => ExceptionReport.Format(e);

    // A content update and an expired token are reported as such, and so is a local failure (a save that failed, a
    // file that did not read) whatever the connection; offline, every other failure is a network error, unless the
    // server is on the device and the failure did not come from the network (our own code failed, not a connection).
    private GenericDialogViewModel Choose(Exception? exception, Func<Networking.InternetConnectionStatus> connectionStatus, bool serverOnDevice) => exception switch
    {
        MoxContentUpdateRequiredException => Dialog(LID_CONTENT_UPDATE_HEADER, LID_CONTENT_UPDATE_BODY, green: false),
        MoxTokenExpiredException => GeneralError(),
        _ when LocalFailure.Find<SaveFailedException>(exception) is { } save =>
            Dialog(LID_SAVE_FAILED_HEADER, FileFaultText.Fill(_localization, LID_SAVE_FAILED_BODY, save.fileFault.fault), green: false),
        _ when LocalFailure.Find<SaveNotSetAsideException>(exception) is { } kept =>
            Dialog(LID_SAVE_NOT_READABLE_HEADER, FileFaultText.Fill(_localization, LID_SAVE_NOT_SET_ASIDE_BODY, kept.fileFault.fault), green: false),
        _ when LocalFailure.Is(exception) => GeneralError(),
        _ when serverOnDevice && !LocalFailure.FromNetwork(exception) => GeneralError(),
        not TimeoutException when connectionStatus() != Networking.InternetConnectionStatus.Offline => GeneralError(),
        _ => Dialog(LID_NETWORK_ERROR_TITLE, LID_NETWORK_ERROR_TEXT, green: true),
    };

    private GenericDialogViewModel GeneralError() => Dialog(LID_FATAL_ERROR_HEADER, LID_FATAL_ERROR_BODY, green: false);

    private GenericDialogViewModel Dialog(LocalizedStringId header, LocalizedStringId body, bool green) =>
        Dialog(header, _localization.GetStringSafe(body), green);

    private GenericDialogViewModel Dialog(LocalizedStringId header, string body, bool green)
    {
        var dialog = new GenericDialogViewModel(_localization);
        dialog.SetHeader(header);
        dialog.SetBody(body);
        var button = green ? dialog.AddButtonGreenText() : dialog.AddButtonText();
        button.SetText(green ? LID_RELOAD : LID_OK).SetAction(() => _doSoftRestart());
        return dialog;
    }
}
