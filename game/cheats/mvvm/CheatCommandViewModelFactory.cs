namespace Trn.Cheats.Mvvm;

/// <summary>Makes the view model of a cheat command.</summary>
public delegate ICheatCommandViewModel CheatCommandViewModelFactory(ICheatCommand command);
