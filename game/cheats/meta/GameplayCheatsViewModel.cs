using Trn.Cheats;
using Trn.Cheats.Mvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The cheat panel as battles would show it; it adds nothing to the meta one.</summary>
public sealed class GameplayCheatsViewModel(ICheatViewTree tree, CheatTreeViewModelFactory treeFactory) : CheatsViewModel(tree, treeFactory);
