using Orn.Localization;

namespace Trn.Kap.Meta;

/// <summary>Schedules the meta's local notifications from localization keys.</summary>
public interface ILocalNotificationController
{
    /// <param name="title">None gives an empty title.</param>
    void Register(NotificationId group, int idx, LocalizedStringId? title, LocalizedStringId message, TimeSpan timeLeft);
}
