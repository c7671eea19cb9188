/*
 * Reads and changes which ability sits in which deck slot of the player's state. The deck size
 * comes from the design data and the slots from the state, so the state must hold at least that
 * many slots. SetAbilityAt runs SetChecked in a transaction, which validates through
 * CanSetAbilityAt before it writes.
 */
using System.Globalization;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Rules;

/// <summary>The ability deck: a fixed number of slots holding one ability or none.</summary>
public sealed class AbilityDeckRules(IPlayRules playRules, StateTransaction transaction) : IAbilityDeckRules
{
    /// <summary>
    /// Looked up on each use, so a slot list replaced in the state is picked up.
    /// </summary>
    private IList<AbilityDeckSlotState> Slots => playRules.gameState.abilityDeck!.slots!;

    public int GetDeckSize() => playRules.configRef.abilitiesConfig!.deckSize;

    public AbilityRef? GetAbilityAt(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= GetDeckSize())
        {
            return null;
        }

        var id = Slots[slotIndex].abilityId;
        return id.IsNull() ? null : playRules.reference.Get<AbilityRef>(id);
    }

    public SetAbilityErrorCode CanSetAbilityAt(int slotIndex, AbilityRef? abilityRef)
    {
        if (slotIndex < 0 || slotIndex >= GetDeckSize())
        {
            return SetAbilityErrorCode.InvalidIndex;
        }

        // Null means clearing the slot, which needs only a valid index.
        return abilityRef == null || playRules.abilities.IsUnlocked(abilityRef) ? SetAbilityErrorCode.None : SetAbilityErrorCode.NotUnlocked;
    }

    public int GetAbilitySlotIndex(AbilityRef abilityRef)
    {
        for (var i = 0; i < GetDeckSize(); i++)
        {
            if (Slots[i].abilityId == abilityRef.id)
            {
                return i;
            }
        }

        return -1;
    }

    public bool CanBeEquipped(AbilityRef abilityRef) => playRules.abilities.IsBought(abilityRef);

    /// <summary>A refusal leaves the state as it was, the ability states its check added included.</summary>
    public void SetAbilityAt(int slotIndex, AbilityRef? abilityRef) => transaction.Run(() => SetChecked(slotIndex, abilityRef));

    private void SetChecked(int slotIndex, AbilityRef? abilityRef)
    {
        var code = CanSetAbilityAt(slotIndex, abilityRef);
        if (code != SetAbilityErrorCode.None)
        {
            throw new RuleException(string.Format(CultureInfo.InvariantCulture, "Failed to set ability {0} at {1} with error code {2}", abilityRef?.id, slotIndex, code));
        }

        // Clearing ends here, since the steps below need an ability id.
        if (abilityRef == null)
        {
            Slots[slotIndex].abilityId = EntityRefId.Null;
            return;
        }

        // Empties the slot that already holds the ability, so it moves and is not duplicated.
        // Setting A at slot 2 of [A, B, none] gives [none, B, A]. An ability already in the target
        // slot is overwritten, not swapped; setting one where it already sits leaves the deck
        // unchanged.
        var current = Slots.FirstOrDefault(slot => slot.abilityId == abilityRef.id);
        if (current != null)
        {
            current.abilityId = EntityRefId.Null;
        }

        Slots[slotIndex].abilityId = abilityRef.id;
    }
}
