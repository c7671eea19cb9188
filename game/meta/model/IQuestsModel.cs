using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>The player's current quest slots.</summary>
public interface IQuestsModel
{
    IList<QuestSlotState> currentQuestStates { get; }

    /// <summary>The model of a current slot; fails for a slot that is not current.</summary>
    QuestModel GetQuestModel(QuestSlotState slotState);

    bool IsStoryQuestCompleted(QuestRef questRef);
}
