/*
 * Follows a purchase from its pending dialog to a success, a cancel, a failure or no answer in
 * time. Each test starts the watchdog, sets the bank's outcome where the default success is not
 * wanted, buys the gem product and steps frames before it compares the open dialogs. The outcome
 * has to be set before Buy. A feedback dialog lies above the pending one, and closing it ends
 * both.
 */
using Platform.Sdk;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Store;

public sealed class PurchaseWatchdogTests
{
    private const string Pending = "BankItemPendingPurchaseViewModel blurred 7:0";

    [Fact]
    public async Task ASuccessShowsThePendingDialogAndClosesItAFrameLaterWithoutFeedback()
    {
        using var world = await StoreWorld.Start();
        world.Watchdog();
        var seen = new List<string>();

        // No frame is stepped after the purchase, so seen[0] holds the dialogs as they are
        // straight after Buy.
        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 0);
        for (var frame = 0; frame < 6; frame++)
        {
            seen.Add(string.Join(", ", world.Dialogs));
            world.Step();
        }

        Assert.Equal(Pending, seen[0]);
        // The feedback view models have "Buy" in their names and the pending one does not, so this
        // catches a feedback dialog in each of the six frames.
        Assert.All(seen, dialogs => Assert.DoesNotContain("Buy", dialogs, StringComparison.Ordinal));
        Assert.Empty(world.Dialogs);
    }

    [Theory]
    [InlineData(PskPurchaseOutcome.Cancelled, "BankBuyCancelledViewModel 7:0")]
    [InlineData(PskPurchaseOutcome.Failed, "BankBuyFailedViewModel 7:0")]
    public async Task AFailureShowsItsDialogOverThePendingOneAndClosingItClosesBoth(PskPurchaseOutcome outcome, string feedback)
    {
        using var world = await StoreWorld.Start();
        world.Watchdog();
        world.Meta.Bank.outcome = outcome;

        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 4);

        Assert.Equal([Pending, feedback], world.Dialogs);
        // The pending dialog knows that another one lies above it.
        Assert.True(((BankItemPendingPurchaseViewModel)world.Root.dialogs[0].dialog).isCovered.Value);
        world.Close(world.Root.dialogs[1].dialog);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task NoOutcomeInTimeShowsTheTimedOutDialogEvenIfTheOutcomeComesWhileItIsOpen()
    {
        using var world = await StoreWorld.Start();
        world.Watchdog();
        world.Meta.Bank.outcome = PskPurchaseOutcome.NeverAnswers;

        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)));
        // 29 s is still within the wait. Three steps of half a second bring it to 30.5 s, and the
        // timeout dialog appears.
        world.Step(29, 1f);
        Assert.Equal([Pending], world.Dialogs);
        world.Step(3, 0.5f);
        Assert.Equal([Pending, "BankBuyTimeoutViewModel 7:0"], world.Dialogs);

        // A cancel for the same product that arrives late must neither replace the timeout dialog
        // nor add a second one.
        world.OnMainThread(() => world.Meta.Bank.Delegate!.OnPurchaseCancelled(new PskPurchaseResult("com.example.gems", null, null, null)), 3);
        Assert.Equal([Pending, "BankBuyTimeoutViewModel 7:0"], world.Dialogs);

        world.Close(world.Root.dialogs[1].dialog);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task AnotherProductsOutcomeAndAnEarlierPurchasesOutcomeDoNotEndTheWait()
    {
        using var world = await StoreWorld.Start();
        world.Watchdog();
        // The first purchase is cancelled and its dialogs closed, so its outcome is already an old
        // one when the same product is bought again.
        world.Meta.Bank.outcome = PskPurchaseOutcome.Cancelled;
        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 4);
        world.Close(world.Root.dialogs[1].dialog);
        Assert.Empty(world.Dialogs);

        world.Meta.Bank.outcome = PskPurchaseOutcome.NeverAnswers;
        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 4);
        // This failure names com.example.starter while the wait is for com.example.gems, so the
        // pending dialog has to stay alone.
        world.OnMainThread(() => world.Meta.Bank.Delegate!.OnPurchaseFailed(new PskPurchaseResult("com.example.starter", null, null, new PskError("no"))), 4);

        Assert.Equal([Pending], world.Dialogs);
    }

    [Fact]
    public async Task APurchaseStartedWhileAFeedbackDialogIsOpenIsNotFollowed()
    {
        using var world = await StoreWorld.Start();
        world.Watchdog();
        world.Meta.Bank.outcome = PskPurchaseOutcome.Failed;
        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 4);

        // A different outcome from the first: if the second purchase were followed, a cancelled
        // dialog would show up in the list.
        world.Meta.Bank.outcome = PskPurchaseOutcome.Cancelled;
        world.OnMainThread(() => world.Model.bankModel.Buy(Gems(world)), 4);

        Assert.Equal([Pending, "BankBuyFailedViewModel 7:0"], world.Dialogs);
    }

    /// <summary>
    /// Fails the test unless exactly one visible product has this product id.
    /// </summary>
    private static Trn.Kap.Meta.Model.BankItem Gems(StoreWorld world) =>
        Assert.Single(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == "com.example.gems");
}
