namespace Trn.Ost.UI.Meta;

/// <summary>Shows the purchase-pending dialog until the token is cancelled; the task ends when it has gone.</summary>
public delegate Task ShowBankItemPendingPurchaseDelegate(CancellationToken token);
