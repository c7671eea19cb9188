namespace Trn.Kap.Meta;

/// <summary>The device's local notifications.</summary>
public interface ILocalNotification : ILocalNotificationDeepLink
{
    void Register(LocalNotificationMessage message);

    /// <summary>Removes the pending and the delivered notifications and clears the icon badge.</summary>
    void CleanAllNotifications();

    void ConfirmAllowPushNotifications();
}
