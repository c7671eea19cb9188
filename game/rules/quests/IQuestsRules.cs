using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>Active quest slots, their progress and rewards, and the completed story quests.</summary>
public interface IQuestsRules
{
    IList<QuestSlotState> GetCurrentQuests();

    void ResetCompletedDailyQuests();

    /// <summary>0, or the first reason of <see cref="CanClaimRewardForDailyQuestCheckFlags"/>.</summary>
    int CanClaimQuestReward(QuestSlotId questSlot);

    void ClaimQuestReward(QuestSlotId questSlot);

    /// <summary>Progress moves by the amount, kept within 0 and the quest's count.</summary>
    void AddQuestProgress(QuestSlotState quest, long progress);

    /// <summary>Progress becomes the amount when that is more; it never goes back.</summary>
    void SetQuestProgress(QuestSlotState quest, long progress);

    bool IsStoryQuestCompleted(QuestRef questRef);
}
