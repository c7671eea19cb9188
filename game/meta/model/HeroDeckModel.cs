/*
 * Manages the squad and its total power. Equipping and unequipping change the rules, send the
 * command and notify, in that order; AutoEquipHero picks a candidate and goes through EquipHero,
 * so it follows the same path.
 */
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Reference;
using Trn.Threading;

namespace Meta.Model;

/// <summary>The squad: rule, command (awaited in the background), notification.</summary>
public sealed class HeroDeckModel(IHeroDeckRules deckRules, IHeroesModel heroesModel, IHeroesMetaProtocol metaProtocol, IMetaCallbacks metaCallbacks)
    : IHeroDeckModel
{
    public IHeroDeckReadonlyRules readonlyRules => deckRules;

    public void EquipHero(HeroId heroId)
    {
        deckRules.EquipHero(heroId);
        metaProtocol.EquipHero(heroId).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    public void UnequipHero(HeroId heroId)
    {
        deckRules.UnequipHero(heroId);
        metaProtocol.UnequipHero(heroId).Await(CancellationToken.None);
        metaCallbacks.NotifyChanged();
    }

    public float GetTotalPower(IEvaluator evaluator) => deckRules.GetEquippedHeroes().Sum(hero => heroesModel.GetPower(hero, evaluator));

    public void AutoEquipHero(IEvaluator evaluator)
    {
        if (deckRules.MaxSizeReached())
        {
            return;
        }

        HeroId? best = null;
        var bestPower = float.NegativeInfinity;
        // Asks CanEquipHero for each hero besides the size check above, since room in the squad
        // does not mean that this hero may join.
        foreach (var hero in heroesModel.GetAcquiredHeroIds().Where(hero => !deckRules.IsHeroEquipped(hero) && deckRules.CanEquipHero(hero)))
        {
            var power = heroesModel.GetPower(hero, evaluator);
            // The null test accepts the first candidate whatever its power. Only a strictly
            // greater power replaces it, so with 120, 150 and 150 the second hero wins.
            if (best is null || power > bestPower)
            {
                (best, bestPower) = (hero, power);
            }
        }

        // With no candidate nothing is sent and no notification is raised.
        if (best is { } chosen)
        {
            EquipHero(chosen);
        }
    }
}
