namespace Trn.Kap.Meta;

/// <summary>Puts the main menu into the root's background.</summary>
public delegate void ShowMainMenu();
