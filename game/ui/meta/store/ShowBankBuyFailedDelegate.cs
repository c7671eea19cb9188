namespace Trn.Ost.UI.Meta;

/// <summary>Shows the dialog; the task ends when it has closed or the token was cancelled.</summary>
public delegate Task ShowBankBuyFailedDelegate(CancellationToken token);
