namespace Trn.Ost.UI.Root;

/// <summary>Executes <c>close</c> of every open dialog, top first.</summary>
public delegate void CloseAllDialogs();
