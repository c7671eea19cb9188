/*
 * Turns the application's pause events into local notifications. Leaving the foreground registers
 * notices timed from that moment, and returning wipes them, so the next pause starts from a clean
 * slate with fresh times. Other code can schedule through the same Register, which localizes the
 * texts before handing them to the device service. Deep links pass straight through to that
 * service. Disposing the controller ends the pause subscription.
 */
using System.Reactive.Disposables;
using Orn.Localization;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost;

namespace Trn.Kap.Meta;

/// <summary>
/// While the meta runs: going to the background schedules the come-back reminder and, when the restoring currency is
/// not full, its refill notice; coming back removes every notification.
/// </summary>
public sealed class LocalNotificationController : WithCompositeDisposable, ILocalNotificationController, ILocalNotificationDeepLink
{
    private readonly ILocalNotification localNotifications;
    private readonly ILocalization localization;
    private readonly IMetaModel metaModel;
    private readonly NotificationConfigRef configRef;
    private readonly IAppBadgeCounter appBadgeCounter;

    public LocalNotificationController(ILocalNotification localNotifications, ILocalization localization, IMetaModel metaModel, IAppBadgeCounter appBadgeCounter)
    {
        this.localNotifications = localNotifications;
        this.localization = localization;
        this.metaModel = metaModel;
        this.appBadgeCounter = appBadgeCounter;
        // Checked before anything is cleaned or subscribed, so a missing configuration throws
        // without leaving a handler on the application.
        configRef = metaModel.configRef.notificationsConfigRef
            ?? throw new InvalidOperationException("The game configuration names no notifications configuration");
        // Clears what an earlier run left scheduled, since that run may have ended without a
        // return to the foreground.
        localNotifications.CleanAllNotifications();
        var application = Runtime.Current.Application;
        application.PauseChanged += OnApplicationPause;
        // The captured application object makes the removal hit the same event the handler was
        // added to; without it the application would keep this controller alive and calling.
        Add(Disposable.Create(() => application.PauseChanged -= OnApplicationPause));
    }

    public IReadOnlyReactiveProperty<LocalNotificationMessage?> deepLink => localNotifications.deepLink;

    public void OnDeepLinkHandled() => localNotifications.OnDeepLinkHandled();

    /// <summary>
    /// Texts are localized now, not when the notification fires, so a later language change doesn't
    /// alter one already registered. The group's enum value becomes the numeric group, for example
    /// CurrencyRestored gives 3.
    /// </summary>
    public void Register(NotificationId group, int idx, LocalizedStringId? title, LocalizedStringId message, TimeSpan timeLeft) =>
        localNotifications.Register(new LocalNotificationMessage(
            timeLeft,
            (int)group,
            idx,
            title is null ? string.Empty : localization.GetStringSafe(title),
            localization.GetStringSafe(message)));

    private void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            localNotifications.CleanAllNotifications();
            return;
        }

        // Only the badge value waits for the end of the tutorial; the reminder and refill notice
        // below are registered either way.
        if (metaModel.tutorial.HasFinishedTutorial())
        {
            // A flag rather than a count: any number of new things gives 1.
            appBadgeCounter.SetAppBadgeCounterValueNow(metaModel.badges.IsNewAny() ? 1 : 0);
            appBadgeCounter.FinalizeCounters();
        }

        // Counted from this pause; 90 minutes in the configuration gives one and a half hours.
        var reminder = TimeSpan.FromMinutes(configRef.reminderMinutes);
        Register(NotificationId.Reminder, 0, null, configRef.reminderMessage ?? string.Empty, reminder);
        appBadgeCounter.IncreaseAppBadgeCounterValueAtTime(1, reminder);
        // Without a restoring currency the reminder is the only notice.
        if (configRef.restoringCurrency is not { } currency)
        {
            return;
        }

        var untilFull = metaModel.currencies.GetTimeUntilFullRecover(currency);
        // A full currency has no time left, so zero registers nothing. Index 0 doesn't clash with
        // the reminder's, because the groups differ.
        if (untilFull > TimeSpan.Zero)
        {
            Register(NotificationId.CurrencyRestored, 0, null, configRef.restoringCurrencyMessage ?? string.Empty, untilFull);
        }
    }
}
