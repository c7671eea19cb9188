/*
 * Gives read access to the ability rules and buys single abilities.
 */
using Trn.Game;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Meta.Model;

/// <summary>Abilities and their purchase.</summary>
public interface IAbilitiesModel
{
    IReadOnlyAbilitiesRules rules { get; }

    void Buy(AbilityRef abilityRef);
}
