using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the purchase-failed dialog over an unblurred background.</summary>
public sealed class BankBuyFailedProvider(IRootViewModel rootViewModel, BankBuyFailedViewModelFactoryDelegate factory)
{
    public Task ShowBankBuyFailed(CancellationToken token) => BankNotices.Show(rootViewModel, factory(), false, token);
}
