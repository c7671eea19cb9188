/*
 * Runs the hero shop's purchases of one or ten heroes. Both public methods end in TryBuy, which
 * tests the price, checks the drop table, draws the heroes, and asks the inventory about the
 * result. Only then does it open the transaction that takes the price and gives the heroes, so
 * each refusal returns with a null hero list and nothing spent.
 */
using Orn.Portable.Reference.HeroShop;
using Trn.Game;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>
/// Sells random heroes. A purchase checks the price, the drop table and the draw before it changes anything, then
/// takes the price and gives the drawn heroes in one step.
/// </summary>
public sealed class HeroShopRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, StateTransaction transaction) : IHeroShopRules
{
    /// <summary>
    /// Built from the config on first read and then kept, so callers share one dictionary and must
    /// not alter it.
    /// </summary>
    private Dictionary<EntityRefId, long>? _buyOnePrice;
    private Dictionary<EntityRefId, long>? _buyTenPrice;

    public Dictionary<EntityRefId, long> buyOnePrice => _buyOnePrice ??= PriceOf(Shop.buyOnePrice);

    public Dictionary<EntityRefId, long> buyTenPrice => _buyTenPrice ??= PriceOf(Shop.buyTenPrice);

    private HeroShopConfigRef Shop => playRules.configRef.heroShop!;

    public bool CanBuyOne() => playRules.inventory.CanTake(buyOnePrice);

    public bool CanBuyTen() => playRules.inventory.CanTake(buyTenPrice);

    public HeroPurchaseOutcome TryBuyOne(out HeroRef? hero)
    {
        var outcome = TryBuy(1, buyOnePrice, out var heroes);
        hero = heroes?[0];
        return outcome;
    }

    public HeroPurchaseOutcome TryBuyTen(out List<HeroRef>? heroes) => TryBuy(10, buyTenPrice, out heroes);

    private HeroPurchaseOutcome TryBuy(int count, Dictionary<EntityRefId, long> price, out List<HeroRef>? heroes)
    {
        heroes = null;
        if (!playRules.inventory.CanTake(price))
        {
            return HeroPurchaseOutcome.InsufficientFunds;
        }

        // Resolve relies on a checked table, and a bad one throws here, before the price is taken.
        HeroShopDrops.Check(Shop.purchasedItem);
        var drawn = Draw(count);
        // Groups the draws by hero id: A, B, A becomes A 2, B 1.
        var counts = new Dictionary<EntityRefId, long>();
        foreach (var hero in drawn)
        {
            counts[hero.id] = counts.GetValueOrDefault(hero.id) + 1;
        }

        if (!playRules.inventory.CanApply(counts))
        {
            return HeroPurchaseOutcome.InsufficientSlots;
        }

        transaction.Run(() =>
        {
            var eco = ecoAnalytics.StartEcoTransaction(EcoSource.HeroShop);
            eco.LogItemsSpent(Shop.purchasedItem!, EcoItems.Of(playRules.analyticsRules, price), null);
            playRules.inventory.Take(price);
            playRules.inventory.Apply(counts);
            eco.LogItemsReceived(EcoItems.Of(playRules.analyticsRules, counts), null);
        });
        heroes = drawn;
        return HeroPurchaseOutcome.Ok;
    }

    private List<HeroRef> Draw(int count)
    {
        var heroes = new List<HeroRef>(count);
        for (var i = 0L; i < count; i++)
        {
            // The index is mixed into the seed so that draws made at the same tick still get
            // different inputs.
            var seed = RandomHelper.CombineSeed(playRules.timeContext.utcTime.Ticks, i);
            heroes.Add(HeroShopDrops.Resolve(Shop.purchasedItem!, seed));
        }

        return heroes;
    }

    /// <summary>
    /// A missing list gives an empty price; an item listed twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<EntityRefId, long> PriceOf(List<ReferenceListItem>? items) =>
        (items ?? []).ToDictionary(item => item.key!.id, item => item.value);
}
