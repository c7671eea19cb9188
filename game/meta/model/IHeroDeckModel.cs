using Trn.Game.Simulation;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Meta.Model;

/// <summary>The squad.</summary>
public interface IHeroDeckModel
{
    IHeroDeckReadonlyRules readonlyRules { get; }

    void EquipHero(HeroId heroId);

    void UnequipHero(HeroId heroId);

    /// <summary>The summed power of the squad; 0 when empty.</summary>
    float GetTotalPower(IEvaluator evaluator);

    /// <summary>Adds the strongest hero that may join, if the squad has room.</summary>
    void AutoEquipHero(IEvaluator evaluator);
}
