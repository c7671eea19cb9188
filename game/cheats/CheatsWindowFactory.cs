namespace Trn.Game.Cheats;

/// <summary>Makes the cheats window.</summary>
public delegate CheatsWindow CheatsWindowFactory();
