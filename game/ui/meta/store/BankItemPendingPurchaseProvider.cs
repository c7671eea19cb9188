using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>Shows the purchase-pending dialog, blurred, with the back key ignored while it is open.</summary>
public sealed class BankItemPendingPurchaseProvider(
    IRootViewModel rootViewModel, BackButtonHandler backButtonHandler, BankItemPendingPurchaseViewModelFactoryDelegate factory)
{
    public async Task ShowBankItemPendingPurchase(CancellationToken token)
    {
        using var backButton = backButtonHandler.DisableBackButton();
        await BankNotices.Show(rootViewModel, factory(), true, token);
    }
}
