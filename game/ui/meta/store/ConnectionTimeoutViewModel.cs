using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells that the store has no connection or did not list its products in time; shown in the caller's stack.</summary>
public sealed class ConnectionTimeoutViewModel(DialogsStack dialogsStack) : BankNoticeViewModel(dialogsStack);
