using Platform.Reactive;

namespace Trn.Kap.Meta;

/// <summary>Local notifications away from phones: nothing is scheduled and no deep link comes.</summary>
public sealed class LocalNotificationsStub : ILocalNotification
{
    private readonly ReactiveProperty<LocalNotificationMessage?> _deepLink = new(null);

    public IReadOnlyReactiveProperty<LocalNotificationMessage?> deepLink => _deepLink;

    public void Register(LocalNotificationMessage message)
    {
    }

    public void CleanAllNotifications()
    {
    }

    public void ConfirmAllowPushNotifications()
    {
    }

    public void OnDeepLinkHandled()
    {
    }
}
