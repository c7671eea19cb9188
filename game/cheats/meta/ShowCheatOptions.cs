namespace Trn.Ost.UI.Meta;

/// <summary>Asks the player to pick one of the options under the title; the task ends with the picked option.</summary>
public delegate Task<string> ShowCheatOptions(string title, string[] options);
