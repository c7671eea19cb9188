using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Shows the purchase-pending dialog, blurred, with the back key ignored while it is open, and tells it whenever a
/// newer dialog (the purchase's outcome) comes to lie on it or leaves.
/// </summary>
public sealed class BankItemPendingPurchaseProvider(
    IRootViewModel rootViewModel, BackButtonHandler backButtonHandler, BankItemPendingPurchaseViewModelFactoryDelegate factory)
{
    public async Task ShowBankItemPendingPurchase(CancellationToken token)
    {
        using var backButton = backButtonHandler.DisableBackButton();
        var dialog = factory();
        using var covering = rootViewModel.ObserveCovered(dialog).Subscribe(covered => dialog.isCovered.Value = covered);
        await BankNotices.Show(rootViewModel, dialog, true, token);
    }
}
