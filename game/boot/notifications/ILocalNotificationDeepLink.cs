using Platform.Reactive;

namespace Trn.Kap.Meta;

/// <summary>The notification the player opened the application from, until it is handled.</summary>
public interface ILocalNotificationDeepLink
{
    void OnDeepLinkHandled();

    IReadOnlyReactiveProperty<LocalNotificationMessage?> deepLink { get; }
}
