using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Adds what the player spends of one currency to a slot's progress.</summary>
public sealed class MetaQuestSpendCurrency(MetaTaskSpendCurrencyRef metaTaskRef, QuestSlotState quest, IQuestsRules questRules) : EventReceiverBase
{
    public override void OnSpendCurrency(EntityRefId entityRefId, long count)
    {
        if (entityRefId == metaTaskRef.currency)
        {
            questRules.AddQuestProgress(quest, count);
        }
    }
}
