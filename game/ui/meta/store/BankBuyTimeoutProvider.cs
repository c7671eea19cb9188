using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the purchase-timed-out dialog over an unblurred background.</summary>
public sealed class BankBuyTimeoutProvider(IRootViewModel rootViewModel, BankBuyTimeoutViewModelFactoryDelegate factory)
{
    public Task ShowBankBuyTimeout(CancellationToken token) => BankNotices.Show(rootViewModel, factory(), false, token);
}
