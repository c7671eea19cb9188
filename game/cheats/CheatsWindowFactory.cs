using Trn.Ost.UI.Root;

namespace Trn.Game.Cheats;

/// <summary>Makes the cheats window.</summary>
public delegate IRootDialogViewModel CheatsWindowFactory();
