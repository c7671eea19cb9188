using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Tells that the store cannot be used now.</summary>
public sealed class BankInactiveViewModel() : BankNoticeViewModel(DialogsStack.bank);
