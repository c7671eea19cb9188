using Trn.Ost.UI.Root;

namespace Trn.Game.Simulation;

/// <summary>Makes the faction-relations dialog.</summary>
public delegate IRootDialogViewModel ElementsInfoDialogViewModelFactory();
