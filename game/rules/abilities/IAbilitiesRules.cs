using Trn.Game;

namespace Trn.Rules;

/// <summary>Unlocking and buying abilities.</summary>
public interface IAbilitiesRules : IReadOnlyAbilitiesRules
{
    /// <summary>Pays the price and marks the ability bought; it does not enter the deck.</summary>
    void Buy(AbilityRef abilityRef);
}
