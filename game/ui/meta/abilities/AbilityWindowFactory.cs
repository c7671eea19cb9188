using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes the ability window on a deck state. The caller owns it.</summary>
public delegate IAbilityWindow AbilityWindowFactory(AbilityRef abilityRef, IAbilityDeck deck);
