using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>One quest slot as the quest screen shows it; its progress is read from the slot on every call.</summary>
public sealed class QuestModel
{
    private readonly QuestSlotState questState;

    public QuestModel(QuestRef questRef, QuestSlotState questState, IPlayRules rules, IServerProtocol serverProtocol, IMetaCallbacks metaCallbacks)
    {
        this.questRef = questRef;
        this.questState = questState;
        rewards = (questRef.rewards ?? []).Select(reward => (rules.reference.Get<EntityRef>(reward.Key), reward.Value)).ToList();
    }

    public QuestRef questRef { get; }

    public IReadOnlyList<(EntityRef item, long amount)> rewards { get; }

    public int slotIndex => questState.slotIndex;

    public long questProgress => questState.questProgress;

    public bool isClaimed => questState.isRewardClaimed;

    public bool isConditionDone => questProgress >= questRef.count;

    public bool isCompleted => isConditionDone && !isClaimed;

    /// <summary>Claiming goes through the quest screen's own flow; this does nothing.</summary>
    public void GrapReward()
    {
    }

    public int CanClaimReward() => 0;
}
