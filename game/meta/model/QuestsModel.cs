/*
 * Hands out one QuestModel per quest slot. GetQuestModel first brings the cache in line with the
 * rules' current slots and then looks the slot up, so callers get the same object until the slot's
 * quest id resolves to another QuestRef.
 */
using Orn.Portable.Reference;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Ost;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Quest slots with one cached model per slot state, rebuilt when the slot's quest changes.</summary>
public sealed class QuestsModel(IPlayRules rules, IServerProtocol serverProtocol, IMetaCallbacks metaCallbacks)
    : WithCompositeDisposable, IQuestsModel
{
    private readonly IReference reference = rules.reference;
    /// <summary>
    /// Keyed by object identity, so slot states with equal contents would still get separate
    /// models.
    /// </summary>
    private readonly Dictionary<QuestSlotState, QuestModel> questModelsCache = new(ReferenceEqualityComparer.Instance);

    public IList<QuestSlotState> currentQuestStates => rules.quests.GetCurrentQuests();

    public QuestModel GetQuestModel(QuestSlotState slotState)
    {
        // A slot state that no refresh has seen as current makes the lookup below throw
        // KeyNotFoundException.
        ValidateCache();
        return questModelsCache[slotState];
    }

    public bool IsStoryQuestCompleted(QuestRef questRef) => rules.quests.IsStoryQuestCompleted(questRef);

    private void ValidateCache()
    {
        foreach (var state in rules.quests.GetCurrentQuests())
        {
            var questRef = reference.Get<QuestRef>(state.questId);
            // A model keeps its QuestRef for life, so only another quest needs a new one; progress
            // is read live.
            if (!questModelsCache.TryGetValue(state, out var model) || !ReferenceEquals(model.questRef, questRef))
            {
                questModelsCache[state] = new QuestModel(questRef, state, rules, serverProtocol, metaCallbacks);
            }
        }
    }
}
