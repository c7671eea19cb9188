/*
 * Draws heroes from the shop and shows the prices of one and ten. The rules decide each draw and
 * fill the out parameter; Bought then sends the matching command and notifies if the outcome is
 * Ok. Callers get the outcome either way.
 */
using Orn.Portable.Reference.HeroShop;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Threading;

namespace Meta.Model;

/// <summary>The hero shop: a successful draw sends its command and notifies; a refused one does neither.</summary>
public sealed class HeroShopModel(IPlayRules rules, IServerProtocol protocol, IMetaCallbacks metaCallbacks) : IHeroShopModel
{
    /// <summary>
    /// Both prices are built on first read and kept for the life of this model, so later reads
    /// return the same dictionary.
    /// </summary>
    private Dictionary<EntityRefId, long>? _buyOnePrice;
    private Dictionary<EntityRefId, long>? _buyTenPrice;

    public IDictionary<EntityRefId, long> buyOnePrice => _buyOnePrice ??= Price(rules.configRef.heroShop?.buyOnePrice);

    public IDictionary<EntityRefId, long> buyTenPrice => _buyTenPrice ??= Price(rules.configRef.heroShop?.buyTenPrice);

    public bool CanBuyOne() => rules.heroShop.CanBuyOne();

    public bool CanBuyTen() => rules.heroShop.CanBuyTen();

    public HeroPurchaseOutcome TryBuyOne(out HeroRef? hero)
    {
        var outcome = rules.heroShop.TryBuyOne(out hero);
        Bought(outcome, protocol.BuyOneHero);
        return outcome;
    }

    public HeroPurchaseOutcome TryBuyTen(out List<HeroRef>? heroes)
    {
        var outcome = rules.heroShop.TryBuyTen(out heroes);
        Bought(outcome, protocol.BuyTenHeroes);
        return outcome;
    }

    /// <summary>
    /// A missing price list gives an empty dictionary. An entity listed twice makes ToDictionary
    /// throw, so ids must be distinct within a price.
    /// </summary>
    private static Dictionary<EntityRefId, long> Price(List<ReferenceListItem>? items) =>
        (items ?? []).ToDictionary(item => item.key!.id, item => item.value);

    /// <summary>
    /// The command comes as a delegate so that a refused draw never starts the request.
    /// </summary>
    private void Bought(HeroPurchaseOutcome outcome, Func<Task> command)
    {
        if (outcome != HeroPurchaseOutcome.Ok)
        {
            return;
        }

        command().Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }
}
