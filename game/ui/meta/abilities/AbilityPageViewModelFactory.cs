namespace Trn.Meta.Views;

/// <summary>Makes a new abilities page of the main menu.</summary>
public delegate IAbilitiesPageViewModel AbilityPageViewModelFactory();
