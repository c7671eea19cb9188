using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells that the store reported a failed purchase.</summary>
public sealed class BankBuyFailedViewModel() : BankNoticeViewModel(DialogsStack.pendingPurchase);
