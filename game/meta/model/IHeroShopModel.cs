/*
 * Offers draws of one or ten heroes with their prices; callers should read the heroes only when
 * the outcome is Ok.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Meta.Model;

/// <summary>The hero shop.</summary>
public interface IHeroShopModel
{
    IDictionary<EntityRefId, long> buyOnePrice { get; }

    IDictionary<EntityRefId, long> buyTenPrice { get; }

    bool CanBuyOne();

    bool CanBuyTen();

    HeroPurchaseOutcome TryBuyOne(out HeroRef? hero);

    HeroPurchaseOutcome TryBuyTen(out List<HeroRef>? heroes);
}
