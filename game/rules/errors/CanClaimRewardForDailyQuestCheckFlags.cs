namespace Trn.Ost.Portable;

/// <summary>Reasons a daily quest's reward cannot be claimed.</summary>
public static class CanClaimRewardForDailyQuestCheckFlags
{
    public const string Context = "CanClaimRewardForDailyQuest";
    public const int NoError = 0;
    public const int SlotIndexOutOfRange = 1;
    public const int AlreadyClaimed = 2;
    public const int QuestNotFinished = 4;
}
