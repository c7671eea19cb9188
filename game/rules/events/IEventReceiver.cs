/*
 * Lists the callbacks by which one rule informs others. They return nothing, so a listener can
 * halt the caller only by throwing. CompositeEventReceiver and EventReceiverBase both implement
 * the interface and must follow each change to it.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Things that happened in one rule, told to the rules that listen, synchronously.</summary>
public interface IEventReceiver
{
    void OnDailyDealBought(IDictionary<EntityRefId, long> cost, IDictionary<EntityRefId, long> itemsReceived);

    void OnExchangerCreated(EntityRef entityRef);

    void OnEntityDonated(EntityRef entityRef, long amount);

    void OnGameplayFinished(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer);

    void OnSpendCurrency(EntityRefId entityRefId, long count);

    void OnMissionFinishedForTheFirstTime();

    void OnAccessAcquired(AccessRef itemRef);

    void OnDailyQuestRewardClaimed(QuestRef questRef);
}
