namespace Trn.Cheats.Mvvm;

/// <summary>Makes the view model of one node of a cheat tree.</summary>
public delegate ICheatTreeNodeViewModel CheatTreeNodeViewModelFactory(ICheatViewTree tree, int nodeId);
