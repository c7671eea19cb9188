/*
 * Supplies an empty body for each event of IEventReceiver, so a derived listener handles just what
 * it overrides and needs no call to the base method. An event added to the interface needs an
 * empty virtual method here too, or this class no longer compiles.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>A listener that ignores every event; derived listeners override what they need.</summary>
public abstract class EventReceiverBase : IEventReceiver
{
    public virtual void OnDailyDealBought(IDictionary<EntityRefId, long> cost, IDictionary<EntityRefId, long> itemsReceived)
    {
    }

    public virtual void OnExchangerCreated(EntityRef entityRef)
    {
    }

    public virtual void OnEntityDonated(EntityRef entityRef, long amount)
    {
    }

    public virtual void OnGameplayFinished(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer)
    {
    }

    public virtual void OnSpendCurrency(EntityRefId entityRefId, long count)
    {
    }

    public virtual void OnMissionFinishedForTheFirstTime()
    {
    }

    public virtual void OnAccessAcquired(AccessRef itemRef)
    {
    }

    public virtual void OnDailyQuestRewardClaimed(QuestRef questRef)
    {
    }
}
