using Platform.Sdk;

namespace Platform.Sdk.Tests;

public sealed class SdkStandInTests
{
    [Fact]
    public void The_data_protection_dialog_is_wanted_until_an_acceptance_is_stored_in_its_own_file()
    {
        var folder = Directory.CreateTempSubdirectory("psk-").FullName;
        try
        {
            var answers = new List<bool>();
            // Each call uses a new PskSdk, so the acceptance can reach the last one only through
            // the folder.
            new PskSdk(folder).dataProtection.shouldShowGDPR("1", true, answers.Add);
            new PskSdk(folder).dataProtection.setUserHasAcceptedAgreement(true, true, "1");
            new PskSdk(folder).dataProtection.shouldShowGDPR("1", true, answers.Add);

            Assert.Equal([true, false], answers);
            Assert.True(File.Exists(Path.Combine(folder, PskDataProtection.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_acceptance_that_cannot_be_stored_holds_while_the_game_runs_and_is_asked_for_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("psk-").FullName;
        try
        {
            var file = Path.Combine(folder, PskDataProtection.FileName);
            // A directory in the file's place makes storing the acceptance fail.
            Directory.CreateDirectory(file);
            var running = new PskSdk(folder).dataProtection;
            var answers = new List<bool>();

            running.setUserHasAcceptedAgreement(false, true, "1");
            // The instance that took the acceptance remembers it and wants no dialog, while the
            // new one below finds nothing stored and wants it again.
            running.shouldShowGDPR("1", false, answers.Add);
            new PskSdk(folder).dataProtection.shouldShowGDPR("1", false, answers.Add);

            Assert.Equal([false, true], answers);
            var fault = running.TakeUntoldStoreFault();
            Assert.Equal((Platform.Engine.FileFault.NotAFile, file), (fault?.fault, fault?.path));
            // Taking the fault also clears it, so it is reported once.
            Assert.Null(running.TakeUntoldStoreFault());
            Assert.True(Directory.Exists(file));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_threaded_switch_delivers_callbacks_on_a_thread_pool_thread()
    {
        var callbacks = new SdkCallbacks { onThreadPool = true };
        // Asynchronous continuations keep the rest of the test from running inside SetResult on
        // the delivering thread.
        var delivered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);

        callbacks.Deliver(() => delivered.SetResult(Thread.CurrentThread.IsThreadPoolThread));

        Assert.True(await delivered.Task);
    }

    [Fact]
    public async Task Held_callbacks_wait_for_their_release_and_then_run_in_order_on_another_thread()
    {
        var callbacks = new SdkCallbacks { held = true, onThreadPool = true };
        // Filled on another thread without a lock; it is read while nothing has been released or
        // after the release has been awaited.
        var ran = new List<(int Order, int Thread)>();

        callbacks.Deliver(() => ran.Add((1, Environment.CurrentManagedThreadId)));
        callbacks.Deliver(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        Assert.Empty(ran);
        // Read before the await, because the test may continue on a different thread afterwards.
        var caller = Environment.CurrentManagedThreadId;

        Assert.Equal(2, await callbacks.ReleaseHeld());
        Assert.Equal([1, 2], ran.Select(entry => entry.Order));
        Assert.All(ran, entry => Assert.NotEqual(caller, entry.Thread));
        // The first release emptied the queue, so a second one finds nothing to run.
        Assert.Equal(0, await callbacks.ReleaseHeld());
    }

    [Fact]
    public void A_stand_in_used_by_a_flow_is_current_there_until_released()
    {
        // Compared again after the using block: disposing what Use returns must bring back this
        // same instance, not a new one.
        var shared = PskSdk.Current;
        var own = new PskSdk();

        using (PskSdk.Use(own))
        {
            Assert.Same(own, PskSdk.Current);
        }

        Assert.Same(shared, PskSdk.Current);
    }

    [Theory]
    [InlineData(PskPurchaseOutcome.Succeeded, "succeeded,succeeded")]
    [InlineData(PskPurchaseOutcome.Cancelled, "cancelled,cancelled")]
    [InlineData(PskPurchaseOutcome.NeverAnswers, "")]
    public void A_purchase_ends_as_set_as_often_as_set(PskPurchaseOutcome outcome, string heard)
    {
        var sdk = new PskSdk();
        sdk.bank.catalogue.Add(new PskProduct("gems", "$1"));
        sdk.bank.outcome = outcome;
        // Each outcome that answers is heard twice, while NeverAnswers stays silent whatever this
        // count is.
        sdk.bank.answers = 2;
        var receiver = new Receiver();
        sdk.bank.Delegate = receiver;

        sdk.bank.PurchaseProduct("gems", null);

        Assert.Equal(heard, string.Join(",", receiver.Heard));
    }

    [Fact]
    public void A_pending_purchase_comes_back_as_a_success_when_purchases_are_restored()
    {
        var sdk = new PskSdk();
        sdk.bank.catalogue.Add(new PskProduct("gems", "$1"));
        sdk.bank.outcome = PskPurchaseOutcome.Pending;
        var receiver = new Receiver();
        sdk.bank.Delegate = receiver;

        sdk.bank.PurchaseProduct("gems", null);
        // Restoring first turns the pending purchase into a success and then reports its own
        // completion, hence "succeeded" before "restored".
        sdk.bank.RestorePurchases();
        // The outcome is still set to Pending, but a product missing from the catalogue fails
        // regardless.
        sdk.bank.PurchaseProduct("unknown", null);

        Assert.Equal(["pending", "succeeded", "restored", "failed"], receiver.Heard);
    }

    [Fact]
    public void A_bank_selling_every_product_lists_each_one_asked_for_without_a_price_and_sells_it()
    {
        var sdk = new PskSdk();
        sdk.bank.catalogue.Add(new PskProduct("gems", "$1"));
        sdk.bank.sellsEveryProduct = true;
        var receiver = new Receiver();
        sdk.bank.Delegate = receiver;
        var request = new PskProductsRequest();
        request.AddConsumable("gems");
        // Not in the catalogue, so it is listed with a null price, while "gems" keeps its "$1".
        request.AddConsumable("starter");

        sdk.bank.RequestProductsInfo(request);
        sdk.bank.PurchaseProduct("starter", null);

        Assert.Equal([new PskProduct("gems", "$1"), new PskProduct("starter", null)], receiver.Products);
        Assert.Equal(["products", "succeeded"], receiver.Heard);
    }

    /// <summary>
    /// Notes each bank callback as a word in the order of arrival, so a test can compare a whole
    /// sequence at once. Products are collected separately, because the word "products" does not
    /// tell which ones came.
    /// </summary>
    private sealed class Receiver : IPSKBankDelegate
    {
        public List<string> Heard { get; } = [];

        public List<PskProduct> Products { get; } = [];

        public void OnProductsResponse(PskProductsResponse response)
        {
            Heard.Add("products");
            Products.AddRange(response.ValidProducts);
        }

        public void OnProductsError(PskError error) => Heard.Add("products error");

        public void OnPurchaseSucceeded(PskPurchaseResult result) => Heard.Add("succeeded");

        public void OnPurchaseFailed(PskPurchaseResult result) => Heard.Add("failed");

        public void OnPurchaseCancelled(PskPurchaseResult result) => Heard.Add("cancelled");

        public void OnPurchasePending(PskPurchaseResult result) => Heard.Add("pending");

        public void OnRestoreCompleted() => Heard.Add("restored");
    }
}
