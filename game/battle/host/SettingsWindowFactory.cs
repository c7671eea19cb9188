using Trn.Ost.UI.Root;

namespace Trn.Game.Simulation;

/// <summary>Makes the battle's settings window.</summary>
public delegate IRootDialogViewModel SettingsWindowFactory();
