/*
 * Ties a quest id to a slot index and tracks progress and whether the reward was claimed.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>One active quest slot and its progress.</summary>
public class QuestSlotState
{
    public EntityRefId questId;
    public int slotIndex;
    public long questProgress;
    public bool isRewardClaimed;

    public QuestSlotState()
    {
    }

    /// <summary>
    /// Progress starts at 0 with the reward unclaimed.
    /// </summary>
    public QuestSlotState(EntityRefId questId, int slotIndex)
    {
        this.questId = questId;
        this.slotIndex = slotIndex;
    }
}
