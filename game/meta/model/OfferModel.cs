/*
 * Represents one offer for display and purchase, combining the offer's design data with the rules,
 * the store wrapper and the clock. Whether storeItem resolves to an IapRef decides the path
 * through nearly every method: store products depend on the bank's availability and price, packs
 * on the inventory. Buy repeats the CanBuy check and then either applies the pack through the
 * rules and the protocol or opens a store purchase, whose outcome arrives later through the bank.
 */
using Orn.Portable.Reference;
using PSK;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// One offer: its expiry and store product are fixed when it first appears; a pack is bought through the rules, a
/// store product through the store wrapper.
/// </summary>
public sealed class OfferModel : IOfferModel
{
    private readonly IPlayRules rules;
    private readonly IServerProtocol protocol;
    private readonly IReference reference;
    private readonly IBank bank;
    private readonly IGameAnalytics gameAnalytics;
    private readonly IMetaCallbacks metaCallbacks;
    private readonly DateTime expiredTime;

    public OfferModel(IPlayRules rules, OfferState state, OfferRef offer, IServerProtocol protocol, IReference reference, IBank bank,
        IGameAnalytics gameAnalytics, IMetaCallbacks metaCallbacks)
    {
        this.rules = rules;
        this.protocol = protocol;
        this.reference = reference;
        this.bank = bank;
        this.gameAnalytics = gameAnalytics;
        this.metaCallbacks = metaCallbacks;
        this.offer = offer;
        // Only an offer that shows a timer and has bounds can expire; any other gets
        // DateTime.MaxValue, which leaves timeLeft practically endless.
        expiredTime = offer.showTimer && state.bounds is { } bounds ? bounds.endTime : DateTime.MaxValue;
        iapRef = reference.Find<IapRef>(offer.storeItem);
    }

    public OfferRef offer { get; }

    public IapRef? iapRef { get; }

    public bool isIap => iapRef is not null;

    public TimeSpan timeLeft => expiredTime - rules.timeContext.utcTime;

    /// <summary>
    /// The cast drops the fraction, so the offer expires during its last second: 1.0 s left is
    /// still valid, 0.9 s becomes 0 and counts as expired.
    /// </summary>
    public bool isExpired => (long)timeLeft.TotalSeconds <= 0;

    public bool IsActive()
    {
        // The availability test applies to store products only; a pack goes straight to the rules.
        if (isExpired || (iapRef is not null && !bank.IsProductAvailable(iapRef.productId!)))
        {
            return false;
        }

        return rules.offers.IsActive(offer);
    }

    public bool CanBuy()
    {
        if (iapRef is not null)
        {
            return bank.isAvailable && bank.IsProductAvailable(iapRef.productId!) && rules.offers.CanBuy(offer);
        }

        var pack = reference.Find<OfferPackRef>(offer.storeItem);
        // A pack without a price passes the affordability test, and so does a missing pack; the
        // rules still have the last word.
        return (pack?.price is not { } price || rules.inventory.CanTake(price)) && rules.offers.CanBuy(offer);
    }

    public void Buy()
    {
        // A purchase that is not possible is ignored silently, so callers get no sign of it from
        // here.
        if (!CanBuy())
        {
            return;
        }

        switch (reference.Get<EntityRef>(offer.storeItem))
        {
            case OfferPackRef:
                // The local state is changed before the protocol is told, so an exception from the
                // rules keeps the request from being sent.
                rules.offers.Buy(offer);
                protocol.BuyOffer(offer).Await(CancellationToken.None);
                break;
            case IapRef product:
                gameAnalytics.LogIapPurchaseClicked(product, AnalyticIAPType.Pack);
                // This only starts the purchase. Nothing is granted here; IapMetaModel picks up
                // the outcome from the bank.
                bank.Buy(product.productId!, null);
                break;
            case var other:
                throw new UnknownOfferPackException(other.id.ToString() ?? "");
        }
    }

    public int GetDialogClosedCount() => rules.offers.GetDialogClosedCount(offer);

    public void IncreaseOfferDialogClosedCount()
    {
        rules.offers.IncreaseOfferDialogClosedCount(offer);
        protocol.IncreaseOfferDialogClosedCount(offer).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    public IDictionary<EntityRefId, long> GetRewards() => reference.Get<EntityRef>(offer.storeItem) switch
    {
        IapRef product => product.reward ?? [],
        OfferPackRef { reward: { } reward } => reward,
        _ => new Dictionary<EntityRefId, long>(),
    };

    /// <summary>
    /// Empty for a store product, whose price comes as text from GetIapPrice, and for a pack
    /// without a price.
    /// </summary>
    public IDictionary<EntityRefId, long> GetCustomPrice() =>
        reference.Get<EntityRef>(offer.storeItem) is OfferPackRef { price: { } price } ? price : new Dictionary<EntityRefId, long>();

    /// <summary>
    /// Never throws for a missing reference or an unavailable product; it returns a diagnostic text
    /// in place of the price.
    /// </summary>
    public string GetIapPrice()
    {
        var product = reference.Find<IapRef>(offer.storeItem);
        if (product is null)
        {
            return "No IapRef" + offer.storeItem;
        }

        return bank.IsProductAvailable(product.productId!) ? bank.GetProduct(product.productId!).formattedPrice : "No bank product";
    }
}
