using Trn.Game;

namespace Trn.Ost.Portable;

/// <summary>Hero-shop draws: one for the single price, ten for the ten-draw price.</summary>
public interface IHeroShopRules
{
    bool CanBuyOne();

    bool CanBuyTen();

    /// <summary>Draws one hero and gives it; the hero is null unless the outcome is Ok.</summary>
    HeroPurchaseOutcome TryBuyOne(out HeroRef? hero);

    /// <summary>Draws ten heroes and gives them; the list is null unless the outcome is Ok.</summary>
    HeroPurchaseOutcome TryBuyTen(out List<HeroRef>? heroes);
}
