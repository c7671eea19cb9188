using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Portable;

/// <summary>Adds one to a slot's progress after a battle in which every task reached its amount.</summary>
public sealed class GameplayQuestTrackerCompositeTask(QuestSlotState quest, IQuestsRules questRules, IDictionary<IGameplayTask, long> tasks)
    : EventReceiverBase
{
    public override void OnGameplayFinished(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer)
    {
        foreach (var (task, amount) in tasks)
        {
            if (task.GetCount(matchContext, gameResultForPlayer) < amount)
            {
                return;
            }
        }

        questRules.AddQuestProgress(quest, 1);
    }
}
