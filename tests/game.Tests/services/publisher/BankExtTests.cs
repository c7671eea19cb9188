/*
 * These tests cover BankExt, which loads and buys products through the PSK bank, and
 * BankPendingProducts, which keeps a timed mark in the preferences for a product with an open
 * purchase. Some use the wrapper the meta model already owns; others build their own with Own,
 * which takes over the bank's answers. The bank's outcome and answersProducts are set before the
 * call they affect, and calls into the wrapper mostly go through the world's main thread. The
 * marks live in shared preferences, so a second BankPendingProducts over them sees what the
 * wrapper writes or clears.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.Model;
using Platform.Sdk;
using PSK;
using Trn.Kap.Meta.Model;

namespace Game.Tests.Services.Publisher;

/// <summary>The store wrapper over the stand-in bank, beside the meta model's own (which it takes the bank from).</summary>
public sealed class BankExtTests
{
    private static readonly string[] Gems = [MetaWorld.GemsProduct.Sku!];

    [Fact]
    public async Task A_pending_mark_holds_the_utc_ticks_under_the_id_with_underscores_for_dots()
    {
        using var world = await MetaWorld.Start();
        // The last argument is the time-out in seconds.
        var pending = new BankPendingProducts(world.Prefs, world.Offline.Clock, 60);
        world.Offline.SetTime(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc));

        pending.StartPending("com.example.gems");

        Assert.Equal(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks, world.Prefs.GetLong("bank_pending_com_example_gems", 0));
        Assert.True(pending.IsPending("com.example.gems"));
        // Exactly 60 seconds later the mark has already expired, so the limit itself is outside
        // the pending time.
        world.Offline.SetTime(new DateTime(2030, 5, 1, 12, 1, 0, DateTimeKind.Utc));
        Assert.False(pending.IsPending("com.example.gems"));
    }

    /// <summary>
    /// The bad marks include text, a negative number and a number too large for a long. The last
    /// one fits a long but is one tick past DateTime.MaxValue, so a check that merely parses the
    /// number would let it through.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-5")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    [InlineData("3155378976000000000")]
    public async Task A_pending_mark_that_is_not_a_time_is_no_mark_and_is_logged_once(string mark)
    {
        using var world = await MetaWorld.Start();
        var log = new List<string>();
        world.Offline.Runtime.Application.LogMessageReceived += (condition, _, _) => log.Add(condition);
        // Written straight to the preferences, because StartPending would store only a valid time.
        world.Prefs.SetString(BankPendingProducts.Key(Gems[0]), mark);

        Assert.Contains(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == Gems[0]);
        // The repeated read is deliberate: the first reports the bad mark, and the second must not
        // report it again.
        Assert.Contains(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == Gems[0]);

        Assert.Single(log, line => line.Contains(BankPendingProducts.Key(Gems[0]), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_mark_later_than_now_counts_from_now_so_a_clock_set_back_hides_the_product_for_at_most_the_time_out()
    {
        using var world = await MetaWorld.Start();
        var pending = new BankPendingProducts(world.Prefs, world.Offline.Clock, 60);
        var now = new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The mark is made with the clock 30 days ahead, then the clock is set back, which leaves
        // a mark in the future.
        world.Offline.SetTime(now.AddDays(30));
        pending.StartPending(Gems[0]);
        world.Offline.SetTime(now);

        Assert.True(pending.IsPending(Gems[0]));
        // IsPending writes as well as reads: it replaces the future mark with the current time.
        // Without that, the product would stay hidden for 30 days and the time-out.
        Assert.Equal(now.Ticks, world.Prefs.GetLong(BankPendingProducts.Key(Gems[0]), 0));
        world.Offline.SetTime(now.AddSeconds(60));
        Assert.False(pending.IsPending(Gems[0]));
    }

    [Fact]
    public async Task A_product_is_available_once_listed_and_while_no_purchase_of_it_is_open()
    {
        using var world = await MetaWorld.Start();
        var bank = world.Model.bankPskWrapper;
        // Keeps the purchase open, so the product stays pending for the checks after Buy.
        world.Bank.outcome = PskPurchaseOutcome.NeverAnswers;

        Assert.False(bank.IsProductAvailable("never.loaded"));
        Assert.True(bank.IsProductAvailable(Gems[0]));
        world.OnMainThread(() => bank.Buy(Gems[0], null));

        Assert.False(bank.IsProductAvailable(Gems[0]));
        // An id that was never loaded is merely unavailable when asked about, but buying it
        // throws.
        Assert.Throws<KeyNotFoundException>(() => bank.Buy("never.loaded", null));
    }

    [Theory]
    [InlineData(PskPurchaseOutcome.Succeeded)]
    [InlineData(PskPurchaseOutcome.Failed)]
    [InlineData(PskPurchaseOutcome.Cancelled)]
    public async Task A_finished_purchase_tells_its_end_with_the_product_buyable_again(PskPurchaseOutcome outcome)
    {
        using var world = await MetaWorld.Start();
        var bank = world.Model.bankPskWrapper;
        world.Bank.outcome = outcome;
        var told = new List<bool>();
        // Samples availability inside each change notification. This catches a wrapper that
        // notifies first and clears the pending mark afterwards, which would leave listeners
        // showing an unavailable product.
        using var watch = world.Model.changed.Subscribe(_ => told.Add(bank.IsProductAvailable(Gems[0])));

        world.OnMainThread(() => bank.Buy(Gems[0], null));
        world.Step();

        Assert.True(bank.IsProductAvailable(Gems[0]));
        // Only the last notification counts, since earlier ones may come while the purchase is
        // still open.
        Assert.True(told[^1], "the last change told still held the product as pending");
    }

    [Fact]
    public async Task A_second_load_fails_while_the_first_is_open_and_is_accepted_after_it()
    {
        using var world = await MetaWorld.Start();
        var bank = Own(world);
        // The bank now leaves the product request open, so the first load can finish only through
        // the response delivered by hand below.
        world.Bank.answersProducts = false;

        // The task is kept, not awaited: awaiting it here would never end.
        var first = world.RunOnMainThread(() => bank.LoadProducts(Gems));
        Assert.True(bank.isLoadingProducts);
        var second = await Assert.ThrowsAsync<InvalidOperationException>(() => bank.LoadProducts(Gems));
        Assert.Equal("LoadProducts already started", second.Message);
        world.OnMainThread(() => bank.OnProductsResponse(new PskProductsResponse([MetaWorld.GemsProduct])));
        await first;

        Assert.False(bank.isLoadingProducts);
        Assert.Equal(Gems, bank.products.Select(product => product.id));
        world.Bank.answersProducts = true;
        // This passes by not throwing, which shows that the finished load no longer blocks a new
        // one.
        await world.RunOnMainThread(() => bank.LoadProducts(Gems));
    }

    [Fact]
    public async Task No_sequence_fails_naming_it()
    {
        using var world = await MetaWorld.Start();

        var error = await Assert.ThrowsAsync<ArgumentNullException>(() => Own(world).LoadProducts(null!));

        Assert.Equal("productsToLoad", error.ParamName);
    }

    [Fact]
    public async Task Disposing_during_a_product_request_ends_the_load_without_error_or_restore()
    {
        using var world = await MetaWorld.Start();
        var bank = Own(world);
        world.Bank.answersProducts = false;
        // Starting the world already used the bank, so older entries are cleared before the check
        // for a restore.
        world.Bank.calls.Clear();
        var load = world.RunOnMainThread(() => bank.LoadProducts(Gems));

        world.OnMainThread(bank.Dispose);

        // Disposal has to complete the open load. A task left pending would hang here, and a
        // cancelled or faulted one would throw.
        await load;
        Assert.DoesNotContain("RestorePurchases", world.Bank.calls);
        // The bank must not keep a disposed wrapper as the receiver of its answers.
        Assert.Null(world.Bank.Delegate);
    }

    [Fact]
    public async Task A_success_without_sku_uses_the_product_identifier_and_one_with_neither_fails()
    {
        using var world = await MetaWorld.Start();
        var bank = Own(world);
        // Shares the preferences with the wrapper, so it sees the wrapper clear the mark. The
        // time-out of 600 seconds keeps the mark from expiring by itself during the test.
        var pending = new BankPendingProducts(world.Prefs, world.Offline.Clock, 600);
        pending.StartPending("com.example.bare");

        // The product has no SKU but the result carries an identifier, which then serves as the
        // product id and as the key of the pending mark.
        world.OnMainThread(() => bank.OnPurchaseSucceeded(new PskPurchaseResult("com.example.bare", new PskProduct(null, "$1"), new PskTransaction("t-1"), null)));

        Assert.Equal(("com.example.bare", "$1", "t-1"), (bank.successfulBuy!.product.id, bank.successfulBuy.product.formattedPrice, bank.successfulBuy.transactionId));
        Assert.False(pending.IsPending("com.example.bare"));
        // The two spaces enclose an empty SKU: the consume call goes out with the transaction id
        // alone.
        Assert.Contains("ConsumeProduct  t-1", world.Bank.calls);
        var bare = new PskPurchaseResult(null, null, null, null);
        // With neither SKU nor identifier the purchase cannot be matched to a product. The failure
        // callback is used here to show that it makes the same demand.
        var error = Assert.Throws<InvalidOperationException>(() => world.OnMainThread(() => bank.OnPurchaseFailed(bare)));
        Assert.Equal(string.Format("Response doesn't have SKU: {0}", bare), error.Message);
    }

    [Fact]
    public async Task With_threaded_callbacks_the_banks_answers_arrive_on_the_main_thread()
    {
        using var world = await MetaWorld.Start();
        // The bank answers on a thread of its own when the test releases its answers, after the bank has asked.
        var sdk = world.Psk.callbacks;
        // Set before the wrapper is built, so that its first answers are held too.
        sdk.held = true;
        var callbacks = new ThreadCallbacks(world);
        // Made within a frame, as the game makes it.
        BankExt? made = null;
        // Dispatch only queues the construction, and the step after it runs it. That is why made
        // can be used from then on.
        world.Offline.Runtime.Dispatch(() => made = new BankExt(new BankPendingProducts(world.Prefs, world.Offline.Clock, 60), callbacks, world.ServerData));
        world.Step();
        using var bank = made!;
        var loaded = false;
        // With no frames stepped, the load is left waiting until the held answers are released.
        world.OnMainThread(() => { _ = Load(); }, frames: 0);

        // The availability and the product list.
        await sdk.ReleaseHeld();
        await StepUntil(world, () => loaded && bank.isAvailable);
        // The availability, the load's end and the loader's own, each told on the main thread.
        Assert.Equal([true, true, true], callbacks.OnMain);
        // Leaves only the notifications of the purchase to be counted.
        callbacks.OnMain.Clear();
        world.OnMainThread(() => bank.Buy(Gems[0], null), frames: 0);
        // The load's restore and the purchase.
        await sdk.ReleaseHeld();
        await StepUntil(world, () => bank.successfulBuy is not null);

        // The first is the purchase's start, told by the caller's own thread.
        Assert.Equal(2, callbacks.OnMain.Count);
        Assert.True(callbacks.OnMain[1]);

        async Task Load()
        {
            await bank.LoadProducts(Gems);
            // Runs after the await, so it records which thread the load's continuation resumed on.
            callbacks.NotifyChanged();
            loaded = true;
        }
    }

    /// <summary>
    /// The id is quoted when present. An empty id or price is shown as NullOrEmpty, so it stands
    /// out in a log line.
    /// </summary>
    [Theory]
    [InlineData("", "", "productId: NullOrEmpty, formattedPrice: NullOrEmpty")]
    [InlineData("a.b", "$1", "productId: 'a.b', formattedPrice: $1")]
    public void A_product_reads_as_its_id_and_price(string id, string price, string text) => Assert.Equal(text, new BankProduct(id, price).ToString());

    [Fact]
    public void Transactions_and_failures_read_as_their_parts()
    {
        var transaction = new BankTransactionProduct(new BankProduct("a", "$1"), "");

        Assert.Equal("transactionId: NullOrEmpty, productId: 'a', formattedPrice: $1", transaction.ToString());
        // A missing product is printed as null instead of throwing, since this text is meant for
        // reading.
        Assert.Equal("transactionId: 't', product: null", new BankTransactionProduct(null!, "t").ToString());
        Assert.Equal("reason: 'Cancelled', " + transaction, new BankFailedBuy(BankFailedBuy.Reasons.Cancelled, transaction, null).ToString());
        Assert.Equal("transaction: NULL", BankFailedBuy.empty.ToString());
        // Emptiness depends on the missing transaction: a reason and an error text do not make the
        // failure count as filled.
        Assert.True(new BankFailedBuy(BankFailedBuy.Reasons.Error, null, "x").IsEmpty);
    }

    // A wrapper of its own over the world's bank, which then answers it instead of the meta model's.
    private static BankExt Own(MetaWorld world) =>
        world.RunOnMainThread(() => new BankExt(new BankPendingProducts(world.Prefs, world.Offline.Clock, 60), world.Model, world.ServerData));

    /// <summary>
    /// Steps the world until the condition holds, because answers from another thread arrive after
    /// an unknown number of frames.
    /// </summary>
    private static Task StepUntil(MetaWorld world, Func<bool> condition) =>
        PostedWork.StepUntil(world.Offline.Runtime, () => world.Step(), condition);

    private sealed class ThreadCallbacks(MetaWorld world) : IMetaCallbacks
    {
        public List<bool> OnMain { get; } = [];

        /// <summary>
        /// Both conditions are needed: the notification has to come on the main thread and while a
        /// frame is being stepped.
        /// </summary>
        public void NotifyChanged() => OnMain.Add(world.Offline.Runtime.IsStepping && world.Offline.Runtime.IsMainThread);
    }
}
