using Trn.Game;
using Trn.Reference;
using Trn.Rules;

namespace Trn.Meta.Model;

/// <summary>The ability deck's slots.</summary>
public interface IAbilityDeckModel
{
    IReadOnlyIAbilityDeckRules rules { get; }

    void SetAbilityAt(int slotIndex, AbilityRef? abilityRef);

    /// <summary>The first slot holding the ability; -1 when none does.</summary>
    int IndexOfAbilityInDeck(AbilityRef abilityRef);

    /// <summary>The first empty slot that accepts the ability; -1 when none does.</summary>
    int GetSuitableIndexForAbility(AbilityRef abilityRef);
}
