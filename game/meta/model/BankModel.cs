/*
 * Builds the list of store products on offer and starts their purchases. GetVisibleProducts drives
 * the work: it adds items for design entries and active offers not yet listed, matches them by id
 * with the products the store reports, refreshes prices and keeps the items IsAvailable accepts.
 * An item that came from an offer is tied to its offer model, and availability, buying, time left
 * and rewards then go through that offer. Those ties are made only inside GetVisibleProducts, so
 * the other methods expect items it has returned.
 */
using Orn.Portable.Reference;
using PSK;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Services;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// The store list: every bank entry of the design data with its own store product, and the entries of active store
/// offers, listed while the store sells them; items are added once and never removed.
/// </summary>
public sealed class BankModel : WithCompositeDisposable, IBankModel
{
    private readonly IBank bank;
    private readonly IBankRules bankRules;
    private readonly Dictionary<string, IBankProduct> productsMapCache = [];
    /// <summary>
    /// Keyed by product id. AddItem writes this and bankItemOrder together, so an id in the order
    /// list has an item here and the direct lookup in GetVisibleProducts finds it.
    /// </summary>
    private readonly Dictionary<string, BankItem> bankItems = [];
    private readonly List<string> bankItemOrder = [];
    private readonly Dictionary<BankItem, IOfferModel> offerModels = [];
    private readonly List<BankItem> visibleProductsCache = [];
    /// <summary>
    /// Shared by the products without a reward, which saves an allocation per call; callers must
    /// not add to it.
    /// </summary>
    private readonly Dictionary<EntityRefId, long> emptyRewardsCache = [];
    private readonly IMetaModel metaModel;

    public BankModel(IBank bank, IPlayRules playRules, IMetaModel metaModel, GameConfigRef configRef)
    {
        loadingTimeoutMils = configRef.bankLoadingTimeoutMils;
        buyItemTimeoutMils = configRef.bankBuyTimeoutMils;
        this.bank = bank;
        bankRules = playRules.bankRules;
        bankScrollConfigRef = bankRules.GetBankScrollConfigRef();
        this.metaModel = metaModel;
    }

    public int loadingTimeoutMils { get; }

    public int buyItemTimeoutMils { get; }

    public BankScrollConfigRef bankScrollConfigRef { get; }

    public bool isAvailable => bank.isAvailable;

    public bool isConnectionExists => bank.isConnectionExists;

    public bool isLoading => bank.isLoadingProducts;

    public IReadOnlyList<BankItem> GetVisibleProducts()
    {
        UpdateBankItems();
        productsMapCache.Clear();
        foreach (var product in bank.products)
        {
            // The indexer overwrites, so if the store lists an id twice the last product counts
            // and nothing throws.
            productsMapCache[product.id] = product;
        }

        visibleProductsCache.Clear();
        foreach (var productId in bankItemOrder)
        {
            if (!productsMapCache.TryGetValue(productId, out var product))
            {
                // The store does not report this product now. Its item stays stored and regains
                // its place in the order once the product is back.
                continue;
            }

            var item = bankItems[productId];
            item.price = product.formattedPrice;
            if (IsAvailable(item))
            {
                visibleProductsCache.Add(item);
            }
        }

        return visibleProductsCache;
    }

    public bool IsAvailable(BankItem bankItem)
    {
        if (!bank.isAvailable || !bank.isConnectionExists)
        {
            return false;
        }

        // An entry without a product of its own can only have been listed through an offer, so the
        // offer decides; with no offer tied to the item the answer is false.
        if (bankItem.bankItemRef.iapRef is null)
        {
            return offerModels.TryGetValue(bankItem, out var offer) && offer.IsActive();
        }

        return bank.IsProductAvailable(bankItem.iapRef.productId!);
    }

    public void Buy(BankItem bankItem)
    {
        if (offerModels.TryGetValue(bankItem, out var offer))
        {
            if (offer.IsActive())
            {
                offer.Buy();
            }

            // Returns for an inactive offer too, so its product is not bought from the store
            // directly.
            return;
        }

        bank.Buy(bankItem.iapRef.productId!, null);
    }

    /// <summary>
    /// An item without an offer has no deadline, which TimeSpan.MaxValue stands for.
    /// </summary>
    public TimeSpan GetTimeLeft(BankItem bankItem) => offerModels.TryGetValue(bankItem, out var offer) ? offer.timeLeft : TimeSpan.MaxValue;

    public IDictionary<EntityRefId, long> GetRewards(BankItem bankItem)
    {
        if (offerModels.TryGetValue(bankItem, out var offer))
        {
            return offer.GetRewards();
        }

        return bankItem.iapRef.reward ?? (IDictionary<EntityRefId, long>)emptyRewardsCache;
    }

    private void UpdateBankItems()
    {
        var activeOffers = metaModel.offers.GetActive();
        foreach (var entry in bankRules.GetBankItemRefs())
        {
            if (entry.iapRef is { } iapRef)
            {
                AddItem(iapRef.productId!, () => new BankItem(entry, iapRef));
            }
            else if (entry.offerRef is { } offerRef && !string.IsNullOrEmpty(offerRef.storeItem.ToString()))
            {
                // With no matching active offer nothing is added now, and the entry is tried again
                // on the next call.
                var offer = activeOffers.FirstOrDefault(model => model.offer.id == offerRef.id);
                // AddItem gives an item only for a new product id, so the tie is made once, with
                // the offer model that first brought the product.
                if (offer?.iapRef is { } offerIap && AddItem(offerIap.productId!, () => new BankItem(entry, offerIap)) is { } added)
                {
                    offerModels[added] = offer;
                }
            }
        }
    }

    /// <summary>Adds the item under the product id unless one is there; the new item, or none.</summary>
    private BankItem? AddItem(string productId, Func<BankItem> create)
    {
        if (bankItems.ContainsKey(productId))
        {
            return null;
        }

        var item = create();
        bankItems.Add(productId, item);
        bankItemOrder.Add(productId);
        return item;
    }
}
