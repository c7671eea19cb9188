namespace Platform.Sdk;

/// <summary>The SDK's local notification center; what is scheduled is recorded, and a test delivers a notification with <see cref="Receive"/>.</summary>
public sealed class PskNotificationCenter
{
    public List<PskLocalNotification> pending { get; } = [];

    public int IconBadgeNumber { get; set; }

    public bool enabled { get; private set; }

    public int deliveredRemovals { get; private set; }

    public event Action<PskLocalNotification>? NotificationReceived;

    public void AddNotification(string title, string body, string identifier, DateTime fireTime) =>
        pending.Add(new PskLocalNotification(title, body, identifier, fireTime));

    public void RemoveAllPendingNotifications() => pending.Clear();

    public void RemoveAllDeliveredNotifications() => deliveredRemovals++;

    public void EnableNotificationsOfAllTypes() => enabled = true;

    /// <summary>Delivers a received notification, its identifier unchanged, to the callback.</summary>
    public void Receive(PskLocalNotification notification) => NotificationReceived?.Invoke(notification);
}
