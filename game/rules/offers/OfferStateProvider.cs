/*
 * Ties one offer to its entry in the game state's active offers, found by offer id.
 */
using Orn.Portable.Reference;

namespace Trn.Ost.Portable;

/// <summary>The period state of one offer in the game state.</summary>
public sealed class OfferStateProvider(OfferRef offer, IPlayRules playRules) : IPeriodStateProvider
{
    private IDictionary<Trn.Reference.EntityRefId, OfferState> Active => playRules.gameState.offers!.active!;

    public void ResetState(IPeriodState state) => ((OfferState)state).periodPurchases = 0;

    public IPeriodState CreateState()
    {
        var state = new OfferState();
        // Throws if the offer already has a state, so call this only after GetState gave null.
        Active.Add(offer.id, state);
        return state;
    }

    public IPeriodState? GetState() => Active.TryGetValue(offer.id, out var state) ? state : null;
}
