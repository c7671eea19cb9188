using Trn.Game;

namespace Trn.Meta.Views;

/// <summary>Makes the pool of one ability category on a deck state. The caller owns it.</summary>
public delegate IAbilityPoolViewModel AbilityPoolViewModelFactory(AbilityCategoryRef abilityCategoryRef, IAbilityDeck deck);
