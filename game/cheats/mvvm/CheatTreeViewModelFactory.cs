namespace Trn.Cheats.Mvvm;

/// <summary>Makes the view model of a cheat tree.</summary>
public delegate ICheatTreeViewModel CheatTreeViewModelFactory(ICheatViewTree tree);
