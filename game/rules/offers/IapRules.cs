/*
 * Finds a store product by its id and applies its delivery to the game state. Give puts the
 * reward, the payment record and the call to the registered handlers into one transaction, so an
 * exception in any of them, a handler included, takes the state back.
 */
using Orn.Pell.Core.Exceptions;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Gives a delivered product's reward, records the payment and tells the offers.</summary>
public sealed class IapRules : IIapRules
{
    private readonly IReference _reference;
    private readonly IPlayRules _playRules;
    private readonly IIapEventsStorage _iapEvents;
    private readonly StateTransaction _transaction;

    public IapRules(IReference reference, IPlayRules playRules, IEcoAnalytics ecoAnalytics, IIapEventsStorage iapEvents, StateTransaction transaction)
    {
        _reference = reference;
        _playRules = playRules;
        _iapEvents = iapEvents;
        _transaction = transaction;
    }

    /// <summary>
    /// The comparison is case-sensitive, the first match wins, and an unknown id throws instead of
    /// giving null.
    /// </summary>
    public IapRef GetIapRef(string iapId) =>
        _reference.GetAll<IapRef>().FirstOrDefault(iap => string.Equals(iap.productId, iapId, StringComparison.Ordinal))
        ?? throw new RuntimeException("missing IapRef for iap id " + iapId);

    public void Give(IapRef iapRef) => _transaction.Run(() =>
    {
        _playRules.inventory.Give(iapRef.reward ?? new Dictionary<EntityRefId, long>());
        _playRules.analyticsRules.LogMoneySpent(iapRef.defaultPriceMils);
        (_playRules.gameState.payments ??= new List<PaymentData>())
            .Add(new PaymentData { paymentDate = _playRules.timeContext.utcTime, amountMils = iapRef.defaultPriceMils });
        // Comes last, so handlers find the reward and the payment already in the state.
        _iapEvents.NotifyIapPurchase(iapRef);
    });
}
