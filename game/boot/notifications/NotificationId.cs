namespace Trn.Kap.Meta;

/// <summary>The group of a local notification.</summary>
public enum NotificationId
{
    Reminder = 1,
    NewDailyQuests = 2,
    CurrencyRestored = 3,
    LivesRestored = 4,
    DecorUpgradeFinished = 5,
    Cheat = 100,
}
