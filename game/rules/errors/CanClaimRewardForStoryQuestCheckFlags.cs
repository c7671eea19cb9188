namespace Trn.Ost.Portable;

/// <summary>Reasons a story quest's reward cannot be claimed.</summary>
public static class CanClaimRewardForStoryQuestCheckFlags
{
    public const string Context = "CanClaimRewardForStoryQuest";
    public const int NoError = 0;
    public const int AlreadyClaimed = 1;
    public const int QuestNotFinished = 2;
    public const int FindQuestFailed = 4;
}
