/*
 * Checks what the notification controller does when the application is paused, resumed or when the
 * controller itself is disposed. The controller runs on recording fakes for notifications and the
 * badge, and on proxies that answer for the meta model. Pause changes the application state and
 * steps the runtime once; the tests then compare the recorded calls. The fields tutorialFinished
 * and untilFull steer the proxies.
 */
using Game.Tests.Meta.Model.Cva;
using Game.Tests.Meta.ValueUpgrade;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Reactive;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;

namespace Game.Tests.Boot.Notifications;

public sealed class LocalNotificationControllerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("notifications-").FullName;
    private readonly Runtime runtime;
    private readonly RecordingNotifications notifications = new();
    private readonly List<string> badge = [];
    private readonly CurrencyRef energy = new() { id = new("currency.energy") };
    private bool tutorialFinished;
    private TimeSpan untilFull;

    public LocalNotificationControllerTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content") });
        // The pause events come from this runtime's Application, so it is made current before a
        // controller is created.
        runtime.MakeCurrent();
    }

    /// <summary>
    /// In the first row 600 seconds remain, so a second notice is due in 10 minutes; in the second
    /// row nothing remains and only the reminder is scheduled, 1440 minutes ahead. The finished
    /// tutorial adds the immediate badge value and the finalize call, in that order before the
    /// timed increase.
    /// </summary>
    [Theory]
    [InlineData(false, 600, new[] { "1/0 Come back! 1440", "3/0 Energy is full 10" }, new[] { "+1@1440" })]
    [InlineData(true, 0, new[] { "1/0 Come back! 1440" }, new[] { "now 1", "finalize", "+1@1440" })]
    public void GoingToTheBackgroundSchedulesTheReminderAndANoticeForACurrencyNotFull(bool finished, int secondsUntilFull, string[] scheduled, string[] badgeCalls)
    {
        (tutorialFinished, untilFull) = (finished, TimeSpan.FromSeconds(secondsUntilFull));
        using var controller = Controller();

        Pause(true);

        Assert.Equal(scheduled, notifications.Registered.Select(m => $"{m.group}/{m.idx} {m.message} {m.timeLeft.TotalMinutes}{m.title}"));
        Assert.Equal(badgeCalls, badge);
    }

    [Fact]
    public void CreatingAndResumingRemoveEveryNotificationAndADisposedControllerStopsListening()
    {
        var controller = Controller();
        Pause(true);
        Pause(false);
        // One cleaning comes from creating the controller and one from resuming; pausing adds
        // none.
        Assert.Equal(2, notifications.Cleanings);

        controller.Dispose();
        Pause(true);
        Pause(false);

        Assert.Equal(2, notifications.Cleanings);
        // Only the pause before Dispose registered something, and only the reminder, because
        // untilFull is still zero. The fake's cleaning counts calls without emptying the list.
        Assert.Single(notifications.Registered);
    }

    public void Dispose()
    {
        // The runtime uses this folder for its data, so it is shut down before the folder is
        // deleted.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private LocalNotificationController Controller()
    {
        var config = new GameConfigRef
        {
            notificationsConfigRef = new NotificationConfigRef
            {
                reminderMinutes = 1440, reminderMessage = "lid.reminder", restoringCurrency = energy, restoringCurrencyMessage = "lid.energy",
            },
        };
        // Answers by getter name and throws on names it does not know, so a new dependency of the
        // controller on the model shows up as a failure. The inner proxies give one answer for
        // every member and read the fields at call time.
        var model = CvaMetaModelTests.Proxy<IMetaModel>.Create(name => name switch
        {
            "get_configRef" => config,
            "get_tutorial" => CvaMetaModelTests.Proxy<ITutorialModel>.Create(_ => tutorialFinished),
            "get_badges" => CvaMetaModelTests.Proxy<IBadgesModel>.Create(_ => true),
            "get_currencies" => CvaMetaModelTests.Proxy<ICurrencyMetaModel>.Create(_ => untilFull),
            _ => throw new InvalidOperationException(name),
        });
        var texts = new TableLocalization(new() { ["lid.reminder"] = "Come back!", ["lid.energy"] = "Energy is full" });
        return new LocalNotificationController(notifications, texts, model, new RecordingBadge(badge));
    }

    private void Pause(bool paused)
    {
        runtime.Application.SetPause(paused);
        runtime.Step(1f / 60f);
    }

    private sealed class RecordingNotifications : ILocalNotification
    {
        public List<LocalNotificationMessage> Registered { get; } = [];

        public int Cleanings { get; private set; }

        public IReadOnlyReactiveProperty<LocalNotificationMessage?> deepLink { get; } = new ReactiveProperty<LocalNotificationMessage?>(null);

        public void Register(LocalNotificationMessage message) => Registered.Add(message);

        public void CleanAllNotifications() => Cleanings++;

        public void ConfirmAllowPushNotifications()
        {
        }

        public void OnDeepLinkHandled()
        {
        }
    }

    private sealed class RecordingBadge(List<string> calls) : IAppBadgeCounter
    {
        public void SetAppBadgeCounterValueNow(int counter) => calls.Add("now " + counter);

        public void IncreaseAppBadgeCounterValueAtTime(int counterIncrease, TimeSpan timeLeft) => calls.Add($"+{counterIncrease}@{timeLeft.TotalMinutes}");

        public void FinalizeCounters() => calls.Add("finalize");
    }
}
