/*
 * Passes one task's count from a finished battle to the quest rules, which keep the progress
 * within the quest's limits.
 */
using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>Moves a slot's progress by one gameplay task's count after each battle.</summary>
public sealed class GameplayQuestTrackerSimpleTask(QuestSlotState quest, IQuestsRules questRules, IGameplayTask task) : EventReceiverBase
{
    public override void OnGameplayFinished(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer)
    {
        var count = task.GetCount(matchContext, gameResultForPlayer);
        // With progress 5 and a count of 3, the first branch leaves 5, since SetQuestProgress only
        // raises; the second gives 8.
        if (task.renewResultsAfterGameplay)
        {
            questRules.SetQuestProgress(quest, count);
        }
        else
        {
            questRules.AddQuestProgress(quest, count);
        }
    }
}
