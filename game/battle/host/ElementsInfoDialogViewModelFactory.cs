using Trn.Game.UI;

namespace Trn.Game.Simulation;

/// <summary>Makes the faction-relations dialog.</summary>
public delegate IRootDialogViewModel ElementsInfoDialogViewModelFactory();
