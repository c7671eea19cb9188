namespace Trn.Kap.Meta;

/// <summary>Makes the main menu's view models ahead of its show; the action it gives shows them once, as <see cref="ShowMainMenu"/> does.</summary>
public delegate ShowMainMenu PrepareMainMenu();
