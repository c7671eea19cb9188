/*
 * Moves offers from the reference data through the states stored in the game state, with the
 * period checker deciding whether an offer's window is open. Check first marks offers that reached
 * a limit, then has the checker activate those whose conditions hold. Buy makes the same refresh
 * before it sells a pack, while a store delivery arrives through NotifyIapPurchase and is only
 * counted here, since IapRules gives its reward. Even a query such as IsActive can change a state,
 * because the checker is handed the reset callback.
 */
using Orn.Pell.Core;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>
/// Keeps each offer's state: activated inside its window once its conditions have held, counted on purchase and
/// hidden by its limits at the next check. States are never removed.
/// </summary>
public sealed class OffersRules : IOffersRules, IIAPEvents
{
    private readonly ITimeOperations _timeOperations;
    private readonly StateTransaction _transaction;

    public OffersRules(IPlayRules playRules, IReference reference, ITimeOperations timeOperations, StateTransaction transaction)
    {
        _rules = playRules;
        _reference = reference;
        _timeOperations = timeOperations;
        _transaction = transaction;
        // Kept for the life of the rules, so offers must be set before they are built, and a
        // rollback has to refill this same object.
        _state = playRules.gameState.offers!;
    }

    private IReference _reference { get; }

    private IPlayRules _rules { get; }

    private OffersState _state { get; }

    private IDictionary<EntityRefId, OfferState> Active => _state.active!;

    public IDictionary<OfferRef, OfferState> GetActive()
    {
        var active = new Dictionary<OfferRef, OfferState>();
        // Walks a copy, so a change to the map while the checker runs cannot break the loop.
        foreach (var (id, state) in Active.ToList())
        {
            var offer = _reference.Get<OfferRef>(id);
            if (IsActive(offer, state))
            {
                active[offer] = state;
            }
        }

        return active;
    }

    public bool IsActive(OfferRef offerRef) => Active.TryGetValue(offerRef.id, out var state) && IsActive(offerRef, state);

    public bool Check()
    {
        // Both passes must run. The first result is kept in a local because limits ||
        // CheckNewOffers() would skip the second pass whenever a limit had just been marked.
        var limits = CheckLimitReached();
        return CheckNewOffers() || limits;
    }

    /// <summary>Sells a game-currency pack; the offers are refreshed first, and a refused purchase changes nothing more.</summary>
    public void Buy(OfferRef offerRef)
    {
        CheckLimitReached();
        CheckNewOffers();
        if (!Active.TryGetValue(offerRef.id, out var state))
        {
            throw new ArgumentException("Unknown offer id:" + offerRef.id);
        }

        if (InCooldown(state, offerRef))
        {
            throw new InvalidOperationException("Offer in cooldown:" + offerRef.id);
        }

        var pack = _reference.Find<OfferPackRef>(offerRef.storeItem);
        var price = pack?.price ?? new Dictionary<EntityRefId, long>();
        // A store item that is not a pack ends here as well as a price the player cannot pay. A
        // pack without a price map costs nothing.
        if (pack is null || !_rules.inventory.CanTake(price))
        {
            throw new InvalidOperationException("Unhandled offerRef: " + offerRef.id);
        }

        // The refresh above lies outside the transaction and stays, even when one of these steps
        // throws and is undone.
        _transaction.Run(() =>
        {
            _rules.inventory.Take(price);
            Count(state);
            _rules.inventory.Give(pack.reward ?? new Dictionary<EntityRefId, long>());
        });
    }

    public bool CanBuy(OfferRef offerRef) => Active.TryGetValue(offerRef.id, out var state) && !InCooldown(state, offerRef);

    public int GetDialogClosedCount(OfferRef offerRef) => GetState(offerRef).dialogClosedCount;

    /// <summary>
    /// Throws when the offer has no state yet; it does not create one.
    /// </summary>
    public void IncreaseOfferDialogClosedCount(OfferRef offerRef) => GetState(offerRef).dialogClosedCount++;

    /// <summary>Counts a store delivery for the first active offer that sells the product.</summary>
    public void NotifyIapPurchase(IapRef iapRef)
    {
        foreach (var (offer, state) in GetActive())
        {
            if (offer.storeItem == iapRef.id)
            {
                Count(state);
                return;
            }
        }
    }

    private static void Count(OfferState state)
    {
        // ResetState sets only periodPurchases back to 0; the other two keep counting across
        // periods.
        state.purchased++;
        state.totalPurchases++;
        state.periodPurchases++;
    }

    private OfferState GetState(OfferRef offerRef) =>
        Active.TryGetValue(offerRef.id, out var state) ? state : throw new ArgumentException("No such offer state for id:" + offerRef.id);

    /// <summary>
    /// The window is asked last, so the checker is not called for an offer that the first two tests
    /// rule out.
    /// </summary>
    private bool IsActive(OfferRef offer, OfferState state) =>
        (!offer.showOnlyOnce || state.dialogClosedCount == 0) && !state.purchaseLimitReached && !InCooldown(state, offer);

    /// <summary>Whether the offer is outside its window; the solver may switch the state on the way.</summary>
    private bool InCooldown(OfferState state, OfferRef offer) => !_rules.periodChecker.Check(
        offer.activityPeriod!,
        () => state,
        static () => throw new InvalidOperationException("cant create state for offer with state"),
        s => ResetState(offer, s),
        new RefObject<bool>(false));

    private static void ResetState(OfferRef offer, IPeriodState periodState)
    {
        var state = (OfferState)periodState;
        state.periodPurchases = 0;
        // A new period lifts the mark only while the total leaves room: with a limit of 3 it goes
        // after 2 purchases and stays after 3. A limit below 1 means no total limit.
        if (state.totalPurchases < offer.purchaseLimit || offer.purchaseLimit < 1)
        {
            state.purchaseLimitReached = false;
        }
    }

    private bool CheckLimitReached()
    {
        var changed = false;
        foreach (var (id, state) in Active.ToList())
        {
            var offer = _reference.Get<OfferRef>(id);
            // purchaseLimit applies only above 0, while the period limit applies at any value, so
            // 0 is reached without a purchase.
            var overLimit = (state.purchased >= offer.purchaseLimit && offer.purchaseLimit > 0) || state.periodPurchases >= offer.periodPurchaseLimit;
            if (offer.hideAfterPurchase && overLimit)
            {
                // Read before the mark is set, so an offer that was marked earlier does not count
                // as a change again.
                changed |= !state.purchaseLimitReached;
                state.purchaseLimitReached = true;
            }

            // Asked after the limit test, so if the checker resets the state here, the reset can
            // lift the mark set just above.
            if (state.active && InCooldown(state, offer))
            {
                changed = true;
            }
        }

        return changed;
    }

    private bool CheckNewOffers()
    {
        var changed = false;
        foreach (var offer in _reference.GetAll<OfferRef>())
        {
            // Handed to the checker and read afterwards as the sign of a change; it stays false
            // when the conditions fail and the checker is not called.
            var box = new RefObject<bool>(false);
            if (CheckOfferConditions(offer))
            {
                _rules.periodChecker.Check(
                    offer.activityPeriod!,
                    () => Active.TryGetValue(offer.id, out var state) ? state : null,
                    () =>
                    {
                        var state = new OfferState();
                        // Stored before it is returned, so what the checker then does to the state
                        // reaches the game state.
                        Active.Add(offer.id, state);
                        return state;
                    },
                    s => ResetState(offer, s),
                    box);
            }

            changed |= box.Value;
        }

        return changed;
    }

    /// <summary>Conditions are tested until they hold once, then never again.</summary>
    private bool CheckOfferConditions(OfferRef offer)
    {
        // Held in the game state, so a passed offer stays passed for rules built later on the same
        // state.
        var passed = _state.passedByConditions ??= new List<EntityRefId>();
        if (passed.Contains(offer.id))
        {
            return true;
        }

        var result = true;
        foreach (var condition in offer.conditions ?? [])
        {
            // This operator does not stop at the first failure, so each condition is evaluated. An
            // offer without conditions passes at once.
            result &= _rules.conditionChecker.CheckConditionByRef(condition);
        }

        if (result)
        {
            passed.Add(offer.id);
        }

        return result;
    }
}
