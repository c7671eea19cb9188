namespace Trn.Meta.Views;

/// <summary>Makes the view model of one deck slot. The caller owns it.</summary>
public delegate IAbilityDeckSlotViewModel AbilityDeckSlotViewModelFactory(int slotIndex, IAbilityDeck deck);
