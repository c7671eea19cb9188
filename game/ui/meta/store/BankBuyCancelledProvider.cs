using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the purchase-cancelled dialog over an unblurred background.</summary>
public sealed class BankBuyCancelledProvider(IRootViewModel rootViewModel, BankBuyCancelledViewModelFactoryDelegate factory)
{
    public Task ShowBankBuyCancelled(CancellationToken token) => BankNotices.Show(rootViewModel, factory(), false, token);
}
