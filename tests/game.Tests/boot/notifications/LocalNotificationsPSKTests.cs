/*
 * Checks the platform notification adapter against a simulated SDK, and the badge counter on its
 * own. Messages registered through the adapter are read from the SDK's notification centre, and
 * received ones come back as the deep link. PskSdk.Use puts the simulated SDK in place and must
 * precede the adapter's construction.
 */
using Platform.Sdk;
using Trn.Kap.Meta;

namespace Game.Tests.Boot.Notifications;

public sealed class LocalNotificationsPSKTests
{
    private readonly PskSdk sdk = new();

    [Fact]
    public void ANotificationIsAddedUnderItsPackedIdentifierAndCleaningRemovesAllAndTheBadge()
    {
        using var use = PskSdk.Use(sdk);
        using var notifications = new LocalNotificationsPSK();
        var before = DateTime.UtcNow;

        notifications.Register(new LocalNotificationMessage(TimeSpan.FromMinutes(30), 3, 2, "", "Energy is full"));

        var added = Assert.Single(sdk.notificationCenter.pending);
        // The identifier packs group and index into one number: 3 * 65536 + 2 = 196610.
        Assert.Equal(("", "Energy is full", "196610"), (added.title, added.body, added.identifier));
        Assert.InRange(added.fireTime, before.AddMinutes(30), DateTime.UtcNow.AddMinutes(30));
        // Starts from a badge above zero, so that the zero below proves a reset.
        sdk.notificationCenter.IconBadgeNumber = 4;
        notifications.CleanAllNotifications();
        Assert.Equal((0, 1, 0), (sdk.notificationCenter.pending.Count, sdk.notificationCenter.deliveredRemovals, sdk.notificationCenter.IconBadgeNumber));
    }

    [Fact]
    public void AReceivedNotificationBecomesTheDeepLinkUntilHandledAndANonNumericIdentifierIsIgnored()
    {
        using var use = PskSdk.Use(sdk);
        using var notifications = new LocalNotificationsPSK();

        // 196608 is 3 * 65536 + 0, which unpacks to group 3 and index 0.
        sdk.notificationCenter.Receive(new PskLocalNotification("Hi", "Come back!", "196608", DateTime.UtcNow));
        Assert.Equal((3, 0, "Hi", "Come back!"), (notifications.deepLink.Value!.group, notifications.deepLink.Value.idx, notifications.deepLink.Value.title, notifications.deepLink.Value.message));
        // An identifier that does not parse must leave the earlier link in place, not clear it.
        sdk.notificationCenter.Receive(new PskLocalNotification("", "", "not-a-number", DateTime.UtcNow));
        Assert.Equal(3, notifications.deepLink.Value!.group);

        notifications.OnDeepLinkHandled();

        Assert.Null(notifications.deepLink.Value);
    }

    [Fact]
    public void TheDormantBadgeCounterAddsOnlyPositiveIncreasesByTime()
    {
        var counter = new AppBadgeCounter();

        counter.SetAppBadgeCounterValueNow(1);
        counter.IncreaseAppBadgeCounterValueAtTime(0, TimeSpan.FromMinutes(5));
        counter.IncreaseAppBadgeCounterValueAtTime(2, TimeSpan.FromMinutes(5));
        counter.IncreaseAppBadgeCounterValueAtTime(1, TimeSpan.FromMinutes(5));

        // The zero increase leaves no trace, while 2 and 1 for the same time add up to 3. The
        // value set now sits under TimeSpan.Zero and is not counted into later entries.
        Assert.Equal(new Dictionary<TimeSpan, int> { [TimeSpan.Zero] = 1, [TimeSpan.FromMinutes(5)] = 3 }, counter.changes);
    }
}
