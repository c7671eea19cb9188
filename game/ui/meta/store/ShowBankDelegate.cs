namespace Trn.Ost.UI.Meta;

/// <summary>Opens the store dialog; the task ends when it has closed.</summary>
public delegate Task ShowBankDelegate();
