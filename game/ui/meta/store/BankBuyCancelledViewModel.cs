using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells that the purchase was cancelled in the store.</summary>
public sealed class BankBuyCancelledViewModel() : BankNoticeViewModel(DialogsStack.pendingPurchase);
