/*
 * Bridges notification messages to the SDK's notification center and back. Registering packs group
 * and index into a decimal identifier; when the center reports a notification, the identifier is
 * parsed and unpacked, and the rebuilt message is published as the deep link. It stays there until
 * it is handled or a newer one replaces it.
 */
using System.Globalization;
using Platform.Reactive;
using Platform.Sdk;

namespace Trn.Kap.Meta;

/// <summary>Local notifications through the publisher SDK's notification center, identified by group and index packed into one int.</summary>
public sealed class LocalNotificationsPSK : ILocalNotification, IDisposable
{
    private readonly PskNotificationCenter _center;
    /// <summary>
    /// Null means no notification is waiting to be handled.
    /// </summary>
    private readonly ReactiveProperty<LocalNotificationMessage?> messages = new(null);

    public LocalNotificationsPSK()
    {
        _center = PskSdk.Current.notificationCenter;
        _center.NotificationReceived += OnReceived;
    }

    public IReadOnlyReactiveProperty<LocalNotificationMessage?> deepLink => messages;

    /// <summary>The group in the high 16 bits, the index in the low 16 bits.</summary>
    public static int Pack(int group, int idx) => group << 16 | (idx & 0xFFFF);

    /// <summary>
    /// Reverses Pack for groups from -32768 to 32767 and indexes from 0 to 65535: group 3 and index
    /// 2 pack to 196610, which splits back into 3 and 2. The shift keeps a negative group's sign,
    /// but a negative index returns as its low 16 bits, so -1 becomes 65535.
    /// </summary>
    public static (int group, int idx) Unpack(int identifier) => (identifier >> 16, identifier & 0xFFFF);

    /// <summary>
    /// The relative delay becomes an absolute UTC time here, so it counts from this call and not
    /// from the message's creation.
    /// </summary>
    public void Register(LocalNotificationMessage message) => _center.AddNotification(
        message.title,
        message.message,
        Pack(message.group, message.idx).ToString(CultureInfo.InvariantCulture),
        DateTime.UtcNow + message.timeLeft);

    public void CleanAllNotifications()
    {
        _center.RemoveAllPendingNotifications();
        _center.RemoveAllDeliveredNotifications();
        _center.IconBadgeNumber = 0;
    }

    public void ConfirmAllowPushNotifications() => _center.EnableNotificationsOfAllTypes();

    public void OnDeepLinkHandled() => messages.Value = null;

    public void Dispose()
    {
        // Unsubscribes first, so no later event writes to the disposed property.
        _center.NotificationReceived -= OnReceived;
        messages.Dispose();
    }

    private void OnReceived(PskLocalNotification notification)
    {
        // Identifiers that aren't a plain int can't be unpacked and leave the current deep link as
        // it is.
        if (!int.TryParse(notification.identifier, NumberStyles.Integer, CultureInfo.InvariantCulture, out var identifier))
        {
            return;
        }

        var (group, idx) = Unpack(identifier);
        // The delay is zero because the notification has already arrived.
        messages.Value = new LocalNotificationMessage(TimeSpan.Zero, group, idx, notification.title, notification.body);
    }
}
