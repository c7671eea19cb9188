using Trn.Game;

namespace Trn.ServerProtocol;

/// <summary>Placing abilities in the deck.</summary>
public interface IAbilityDeckServerProtocol
{
    /// <summary>Puts the ability in the slot; none clears it.</summary>
    Task SetAbilityAt(int index, AbilityRef? abilityRef);
}
