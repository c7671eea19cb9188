/*
 * Tests the store's notice dialogs on a real dialog root: the pending purchase, the failed
 * purchase, the inactive store and the connection time-out. A test shows dialogs through their
 * providers, then ends them by token, close command or provider disposal, and steps the world so
 * that they can leave. The results are read from the root's dialog list, the count of exits and
 * the task returned by the show call.
 */
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta.Store;

public sealed class BankNoticeTests
{
    [Fact]
    public async Task ThePendingDialogSwallowsTheBackKeyUntilItHasGoneAndIsCoveredWhileAFeedbackDialogLiesAboveIt()
    {
        using var world = await StoreWorld.Start();
        using var pending = new CancellationTokenSource();
        using var feedback = new CancellationTokenSource();
        var shown = world.OnMainThread(() => world.Pending.ShowBankItemPendingPurchase(pending.Token));
        var waiting = (BankItemPendingPurchaseViewModel)world.Root.dialogs.Single().dialog;
        Assert.False(waiting.isCovered.Value);
        world.OnMainThread(() => { _ = world.Failed.ShowBankBuyFailed(feedback.Token); });

        // With both dialogs open, the back key must neither close one of them nor leave the game,
        // so the list stays whole and Exits stays 0.
        world.PressBack();

        Assert.Equal(["BankItemPendingPurchaseViewModel blurred 7:0", "BankBuyFailedViewModel 7:0"], world.Dialogs);
        Assert.Equal(0, world.Exits);
        Assert.True(waiting.isCovered.Value);

        feedback.Cancel();
        world.Step(2);
        Assert.False(waiting.isCovered.Value);
        pending.Cancel();
        world.Step(2);
        world.PressBack();

        // Cancelling the token is the normal way to end this dialog, so its task completes
        // successfully rather than as cancelled.
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Empty(world.Dialogs);
        Assert.Equal(1, world.Exits);
    }

    [Fact]
    public async Task TheStoreUnavailableDialogRunsItsCallbackOnEachCloseAndNeedsNone()
    {
        using var world = await StoreWorld.Start();
        using var provider = new BankInactiveProvider(world.Root, () => new BankInactiveViewModel());
        var calls = 0;

        world.OnMainThread(() => { _ = provider.ShowBankInactive(() => calls++); });
        var dialog = (BankInactiveViewModel)world.Root.dialogs.Single().dialog;
        // Both closes run in one call, before the dialog has gone, so the callback must not be
        // dropped after its first run.
        world.OnMainThread(() =>
        {
            dialog.close.Execute();
            dialog.close.Execute();
        }, 2);
        Assert.Equal(2, calls);

        var quiet = world.OnMainThread(() => provider.ShowBankInactive(null));
        // Single also requires that the first dialog has left the root by now.
        world.Close(world.Root.dialogs.Single().dialog);

        Assert.Equal(2, calls);
        Assert.True(quiet.IsCompletedSuccessfully);
        Assert.Empty(world.Dialogs);
    }

    [Fact]
    public async Task TheConnectionTimeOutInTheStoresStackLiesAboveTheStoreWithoutBlur()
    {
        using var world = await StoreWorld.Start();
        using var provider = new ConnectionTimeoutProvider(world.Root, stack => new ConnectionTimeoutViewModel(stack));
        var store = new EmptyDialogViewModel(DialogsStack.bank, true, "Bank");
        world.OnMainThread(() => { _ = world.Root.ShowDialog(store, true, CancellationToken.None); });

        world.OnMainThread(() => { _ = provider.ShowDialog(DialogsStack.bank, false, null); });

        Assert.Equal(["EmptyDialogViewModel blurred 6:0", "ConnectionTimeoutViewModel 6:0"], world.Dialogs);

        // Disposing the provider takes down its own dialog and leaves the store beneath it open.
        provider.Dispose();
        world.Step(2);

        Assert.Equal(["EmptyDialogViewModel blurred 6:0"], world.Dialogs);
        // The test made this dialog itself, so it closes it on the root before disposing it.
        world.Close(store);
        store.Dispose();
    }
}
