using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>The purchase-pending dialog: covers the screen until the purchase's outcome has been shown.</summary>
public sealed class BankItemPendingPurchaseViewModel() : BankNoticeViewModel(DialogsStack.pendingPurchase);
