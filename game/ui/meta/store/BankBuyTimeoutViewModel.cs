using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells that the store gave no outcome in time.</summary>
public sealed class BankBuyTimeoutViewModel() : BankNoticeViewModel(DialogsStack.pendingPurchase);
