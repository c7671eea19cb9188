namespace Trn.Meta.Views;

/// <summary>Makes the deck view model over a deck state. The caller owns it.</summary>
public delegate IAbilityDeckViewModel AbilityDeckViewModelFactory(IAbilityDeck deck);
