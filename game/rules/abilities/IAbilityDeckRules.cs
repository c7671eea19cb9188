using Trn.Game;

namespace Trn.Rules;

/// <summary>The ability deck slots.</summary>
public interface IAbilityDeckRules : IReadOnlyIAbilityDeckRules
{
    /// <summary>Moves the ability into the slot (null empties it); whatever the slot held leaves the deck.</summary>
    void SetAbilityAt(int slotIndex, AbilityRef? abilityRef);
}
