namespace Trn.Cheats.Mvvm;

/// <summary>Makes the view model of a node's item; an override may answer none to fall back.</summary>
public delegate ICheatItemViewModel? CheatItemViewModelFactory(ICheatItem item);
