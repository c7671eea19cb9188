/*
 * Declares the hero commands; Sacrifice and RankUp return void, so a caller can neither await them
 * nor catch a later failure.
 */
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>The hero, squad and hero-shop commands.</summary>
public interface IHeroesMetaProtocol
{
    void Sacrifice(HeroId id, HeroId[] victimIds);

    void RankUp(HeroId targetId, HeroId[] destroyIds);

    Task EquipHero(HeroId heroId);

    Task UnequipHero(HeroId heroId);

    Task BuyOneHero();

    Task BuyTenHeroes();
}
