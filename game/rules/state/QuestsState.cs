using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Active quest slots and the story quests already completed.</summary>
public class QuestsState
{
    public IList<QuestSlotState>? activeQuests;
    public IList<EntityRefId>? completedStoryQuests;
}
