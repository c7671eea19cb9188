namespace Trn.Ost.UI.Meta;

/// <summary>Shows the store-unavailable dialog, running the callback on each close; the task ends when it has closed.</summary>
public delegate Task ShowBankInactiveDelegate(Action? onCloseButtonClicked);
