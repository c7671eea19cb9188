/*
 * Opens the dialogs for a price the player can't pay and compares them with golden pictures.
 * Prices are built from the model's own currencies, and the dialogs are resolved from the scope
 * and opened on the main thread, their tasks left unawaited while they are open.
 */
using Orn.DI;
using Orn.Portable.Reference;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class FundsScreensTests
{
    [WindowFact]
    public async Task The_insufficient_funds_dialog_lists_the_shortfall_in_the_bank_stack()
    {
        using var screen = await MetaScopeScreen.Start();
        var soft = screen.Model.configRef.currencySc!;

        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowCantPayPriceDialog>()(new Dictionary<EntityRefId, long> { [soft.id] = 60 }, CancellationToken.None));

        // Runs 20 frames so that the dialog is among the active ones before it is inspected.
        screen.Screen.Window.Capture(20);
        var dialog = Assert.IsType<GenericDialogViewModel>(screen.World.Root.GetActiveDialogs().Last());
        Assert.Equal(DialogsStack.bank, dialog.dialogsStack);
        screen.Screen.AssertLooksLike("funds_insufficient", frames: 10);
    }

    [WindowTheory]
    [InlineData(true, "funds_exchange")]
    [InlineData(false, "funds_exchange_to_store")]
    public async Task The_exchange_dialog_offers_the_exchange_or_while_even_that_is_short_the_way_to_the_store(bool enoughHard, string golden)
    {
        using var screen = await MetaScopeScreen.Start();
        var config = screen.Model.configRef;
        var soft = config.currencySc!;
        var hard = config.currencyHc!;
        var inventory = screen.Rules.inventory;
        // The balance plus 60, so the price is 60 too high whatever the player starts with: 400
        // gives 460.
        var price = new Dictionary<EntityRefId, long> { [soft.id] = screen.Model.currencies.GetQuantity(soft) + 60 };
        if (!enoughHard)
        {
            // Leaves exactly 2 of the hard currency, too little for the exchange: from 50 it takes
            // 48.
            inventory.Take(new Dictionary<EntityRefId, long> { [hard.id] = screen.Model.currencies.GetQuantity(hard) - 2 });
            // Tells the model's listeners about the change, before the dialog is opened.
            screen.Model.NotifyChanged();
        }

        _ = screen.OnMainThread(() => screen.Scope.Resolve<ShowExchangeDialog>()(price, DialogsStack.bank, null, CancellationToken.None));

        screen.Screen.AssertLooksLike(golden, frames: 20);
    }
}
