using Trn.Game;

namespace Trn.Rules;

/// <summary>What the deck screens read of the ability deck.</summary>
public interface IReadOnlyIAbilityDeckRules
{
    int GetDeckSize();

    /// <summary>The slot's ability; null for an empty slot or an index outside the deck.</summary>
    AbilityRef? GetAbilityAt(int slotIndex);

    SetAbilityErrorCode CanSetAbilityAt(int slotIndex, AbilityRef? abilityRef);

    /// <summary>The first slot holding the ability, or -1.</summary>
    int GetAbilitySlotIndex(AbilityRef abilityRef);

    bool CanBeEquipped(AbilityRef abilityRef);
}
