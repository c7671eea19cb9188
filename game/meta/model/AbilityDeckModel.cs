/*
 * Changes deck slots through the rules, sends each change to the server, and answers slot searches
 * by scanning from index 0.
 */
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Reference;
using Trn.Rules;
using Trn.ServerProtocol;
using Trn.Threading;

namespace Trn.Meta.Model;

/// <summary>Places abilities in the deck: rule, command (awaited in the background), notification.</summary>
public sealed class AbilityDeckModel(IAbilityDeckRules deckRules, IAbilityDeckServerProtocol serverProtocol, IMetaCallbacks callbacks)
    : IAbilityDeckModel
{
    public IReadOnlyIAbilityDeckRules rules => deckRules;

    public void SetAbilityAt(int slotIndex, AbilityRef? abilityRef)
    {
        deckRules.SetAbilityAt(slotIndex, abilityRef);
        serverProtocol.SetAbilityAt(slotIndex, abilityRef).Await(CancellationToken.None);
        callbacks.NotifyChanged();
    }

    /// <summary>
    /// Compares ids, not references; gives -1 if the ability is not in the deck.
    /// </summary>
    public int IndexOfAbilityInDeck(AbilityRef abilityRef) =>
        FirstSlot(i => deckRules.GetAbilityAt(i)?.id == abilityRef.id);

    /// <summary>
    /// Finds the first empty slot that the rules allow: with slot 0 filled and slots 1 and 2 empty
    /// and allowed, the result is 1.
    /// </summary>
    public int GetSuitableIndexForAbility(AbilityRef abilityRef) =>
        FirstSlot(i => deckRules.GetAbilityAt(i) is null && deckRules.CanSetAbilityAt(i, abilityRef) == SetAbilityErrorCode.None);

    private int FirstSlot(Func<int, bool> test)
    {
        for (var i = 0; i < deckRules.GetDeckSize(); i++)
        {
            if (test(i))
            {
                return i;
            }
        }

        return -1;
    }
}
