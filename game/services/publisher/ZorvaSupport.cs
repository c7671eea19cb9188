/*
 * Presents the support widget as observables. Construction registers this object as the SDK's
 * delegate and sets the localized texts; Init starts the periodic ticket check. Show stores a
 * subject that stands for the open widget, and the closing or error callback clears the field and
 * ends that subject, which also lets the periodic checks resume. SDK callbacks are carried to the
 * main thread before they touch the subject or the ticket flag.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Platform.Engine;
using Platform.Reactive;
using Platform.Sdk;
using Trn.Ost;
using Trn.Services;

namespace Trn.PSK;

/// <summary>
/// The publisher SDK's customer-support widget: its localized texts, opening it, a ticket check every minute while it
/// is closed, and the extra parameters the support team sees with a ticket.
/// </summary>
public sealed class ZorvaSupport : WithCompositeDisposable, IZorvaSupport, IPSKSupportDelegate
{
    public const string AlreadyOpenedMessage = "ZorvaSupport dialog is already opened.";

    public const string LID_ZORVASUPPORT_ERROR_MESSAGE = "LID_ZORVASUPPORT_ERROR_MESSAGE";
    public const string LID_ZORVASUPPORT_ERROR_TITLE = "LID_ZORVASUPPORT_ERROR_TITLE";
    public const string LID_ZORVASUPPORT_ERROR_BUTTON_TEXT = "LID_ZORVASUPPORT_ERROR_BUTTON_TEXT";
    public const string LID_ZORVASUPPORT_RATIONALDIALOG_HEADER = "LID_ZORVASUPPORT_RATIONALDIALOG_HEADER";
    public const string LID_ZORVASUPPORT_RATIONALDIALOG_TEXT = "LID_ZORVASUPPORT_RATIONALDIALOG_TEXT";
    public const string LID_ZORVASUPPORT_SETTINGDIALOG_HEADER = "LID_ZORVASUPPORT_SETTINGDIALOG_HEADER";
    public const string LID_ZORVASUPPORT_SETTINGDIALOG_TEXT = "LID_ZORVASUPPORT_SETTINGDIALOG_TEXT";
    public const string LID_ZORVASUPPORT_SETTINGDIALOG_MESSAGE = "LID_ZORVASUPPORT_SETTINGDIALOG_MESSAGE";

    private static readonly TimeSpan CheckPeriod = TimeSpan.FromMinutes(1);

    private readonly PskSupport _sdk = PskSdk.Current.support;
    private readonly SdkMainThread _mainThread = new();
    private readonly ReactiveProperty<bool> _newTickets = new(false);
    private readonly IObservable<string> _ticketsError;
    /// <summary>
    /// Not null from Show until the widget closes or fails; both the guard in Show and the periodic
    /// check rely on it.
    /// </summary>
    private Subject<Unit>? _showSubject;

    public ZorvaSupport(ILocalization localization)
    {
        _sdk.Delegate = this;
        Add(_newTickets);
        // Distinct remembers the texts already seen by a subscription, so a subscriber gets the
        // same error once even if the checks keep repeating it.
        _ticketsError = Observable.FromEvent<string>(handler => _onTicketsError += handler, handler => _onTicketsError -= handler).Distinct();
        string Text(string key) => localization.GetString(new LocalizedStringId(key, ""));
        _sdk.setErrorMessage(Text(LID_ZORVASUPPORT_ERROR_MESSAGE));
        _sdk.setErrorTitle(Text(LID_ZORVASUPPORT_ERROR_TITLE));
        _sdk.setErrorButton(Text(LID_ZORVASUPPORT_ERROR_BUTTON_TEXT));
        _sdk.setRequestRationalDialogParams(Text(LID_ZORVASUPPORT_RATIONALDIALOG_HEADER), Text(LID_ZORVASUPPORT_RATIONALDIALOG_TEXT));
        _sdk.setRequestSettingsDialogParams(
            Text(LID_ZORVASUPPORT_SETTINGDIALOG_HEADER), Text(LID_ZORVASUPPORT_SETTINGDIALOG_TEXT), Text(LID_ZORVASUPPORT_SETTINGDIALOG_MESSAGE));
    }

    private event Action<string>? _onTicketsError;

    public IReadOnlyReactiveProperty<bool> newTickets => _newTickets;

    public IObservable<string> ticketsError => _ticketsError;

    public void Init()
    {
        var scheduler = new MainThreadScheduler(Runtime.Current);
        Add(scheduler);
        // The first check comes a minute after Init, since Interval does not fire at once. A tick
        // while the widget is open is skipped, not postponed.
        Add(Observable.Interval(CheckPeriod, scheduler).Where(_ => _showSubject is null).Subscribe(_ => _sdk.checkTickets()));
    }

    public IObservable<Unit> Show()
    {
        if (_showSubject is not null)
        {
            throw new ZorvaSupportException(AlreadyOpenedMessage);
        }

        // Opening the widget counts as seeing the answers; only onZorvaSupportNewTickets sets the
        // flag again.
        _newTickets.Value = false;
        // Stored before the SDK call so that an early callback finds it; the local keeps the
        // return value valid if the field has been cleared by then.
        var opened = _showSubject = new Subject<Unit>();
        _sdk.show(null, null);
        return opened;
    }

    public void AddExtraParam(string json) => _sdk.addExtraParam(json);

    public void onZorvaSupportDialogClosed() => _mainThread.Run(() =>
    {
        // Asks at once, because the periodic check was paused while the widget was open.
        _sdk.checkTickets();
        var opened = _showSubject;
        // Cleared before the subject fires, so a subscriber can call Show again from its handler
        // without the already-opened exception.
        _showSubject = null;
        opened?.OnNext(Unit.Default);
        opened?.OnCompleted();
    });

    public void onZorvaSupportError(string error) => _mainThread.Run(() =>
    {
        var opened = _showSubject;
        _showSubject = null;
        // OnError ends the sequence, so no completion follows. With no open widget the error is
        // dropped.
        opened?.OnError(new ZorvaSupportException(error));
    });

    public void onZorvaSupportNewTickets() => _mainThread.Run(() => _newTickets.Value = true);

    public void onZorvaSupportTicketsError(string error) => _mainThread.Run(() => _onTicketsError?.Invoke(error));
}
