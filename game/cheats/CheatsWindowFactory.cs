using Trn.Game.UI;

namespace Trn.Game.Cheats;

/// <summary>Makes the cheats window.</summary>
public delegate IRootDialogViewModel CheatsWindowFactory();
