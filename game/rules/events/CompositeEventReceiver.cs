/*
 * Fans each event out to a list of listeners, so a rule that raises one needs to know just this
 * receiver. Add and Remove edit the list, and each event method walks it with ForEach on the
 * caller's thread. Listeners must not be added or removed from inside a callback, because ForEach
 * throws when its list changes during the walk.
 */
using Orn.Portable.Reference;
using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Forwards every event to its listeners in registration order; a listener's failure stops the dispatch.</summary>
public sealed class CompositeEventReceiver : IEventReceiver
{
    private readonly List<IEventReceiver> items = [];

    /// <summary>Appends the listener unless it is already registered.</summary>
    public void Add(IEventReceiver item)
    {
        // Identity decides, not Equals: two equal but distinct listeners are both kept, and Remove
        // needs the very instance that was added.
        if (!items.Exists(held => ReferenceEquals(held, item)))
        {
            items.Add(item);
        }
    }

    public void Remove(IEventReceiver item)
    {
        var index = items.FindIndex(held => ReferenceEquals(held, item));
        if (index >= 0)
        {
            items.RemoveAt(index);
        }
    }

    /// <summary>
    /// Each listener gets the same two dictionaries, so a change made by one would be seen by the
    /// next.
    /// </summary>
    public void OnDailyDealBought(IDictionary<EntityRefId, long> cost, IDictionary<EntityRefId, long> itemsReceived) =>
        items.ForEach(item => item.OnDailyDealBought(cost, itemsReceived));

    public void OnExchangerCreated(EntityRef entityRef) => items.ForEach(item => item.OnExchangerCreated(entityRef));

    public void OnEntityDonated(EntityRef entityRef, long amount) => items.ForEach(item => item.OnEntityDonated(entityRef, amount));

    public void OnGameplayFinished(MatchContext matchContext, GameResultForPlayerPayload gameResultForPlayer) =>
        items.ForEach(item => item.OnGameplayFinished(matchContext, gameResultForPlayer));

    public void OnSpendCurrency(EntityRefId entityRefId, long count) => items.ForEach(item => item.OnSpendCurrency(entityRefId, count));

    public void OnMissionFinishedForTheFirstTime() => items.ForEach(item => item.OnMissionFinishedForTheFirstTime());

    public void OnAccessAcquired(AccessRef itemRef) => items.ForEach(item => item.OnAccessAcquired(itemRef));

    public void OnDailyQuestRewardClaimed(QuestRef questRef) => items.ForEach(item => item.OnDailyQuestRewardClaimed(questRef));
}
