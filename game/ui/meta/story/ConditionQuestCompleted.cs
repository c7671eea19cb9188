/*
 * Answers a dialog condition by asking the meta model about the quest it refers to; a condition
 * without a quest does not hold.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Model;

namespace Trn.Ost.UI.Meta;

/// <summary>Holds when the story quest is completed.</summary>
public sealed class ConditionQuestCompleted(IMetaModel metaModel) : IStoryDialogCondition
{
    private readonly IMetaModel _metaModel = metaModel;

    public bool Check(DialogConditionRef conditionRef) =>
        ((DialogConditionQuestCompletedRef)conditionRef).questRef is { } quest && _metaModel.quests.IsStoryQuestCompleted(quest);
}
