using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes an ability card on a deck state. The caller owns it.</summary>
public delegate IAbilityDeckItemViewModel AbilityDeckItemViewModelFactory(AbilityRef abilityRef, IAbilityDeck deck);
