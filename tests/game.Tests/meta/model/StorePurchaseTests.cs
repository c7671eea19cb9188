/*
 * Drives purchases through a MetaWorld: a test sets how the bank answers, buys from the visible
 * products on the main thread, and reads the outcome from currencies, notifications, the change
 * log, analytics or the save. The grant depends on a subscription of ConsumeIapIdNotification to
 * the notifications, which the tests that expect rewards make before they buy. GrantedTransactions
 * is also tested alone, since its hold and its record are what keep one transaction from paying
 * twice.
 */
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Platform.Sdk;
using PSK;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Services;

namespace Game.Tests.Meta.Model;

/// <summary>A store purchase from the store list to the granted rewards, as the purchase-reward handler runs it.</summary>
public sealed class StorePurchaseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task ASuccessIsGrantedOnceHoweverOftenTheStoreRepeatsIt(int answers)
    {
        using var world = await MetaWorld.Start();
        world.Bank.answers = answers;
        var hard = world.Get<Orn.Portable.Reference.CurrencyRef>(world.Fixture.HardCurrency);
        var before = world.Model.currencies.GetQuantity(hard);
        // Must be in place before Buy: this subscription is what turns the store's notification
        // into a grant.
        using var handler = world.Model.iap.idIapNotifications.Subscribe(world.Model.iap.ConsumeIapIdNotification);
        var gems = Assert.Single(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == MetaWorld.GemsProduct.Sku);
        // Logging starts after the set-up, so the log holds only what the purchase causes.
        world.LogChanges();

        world.OnMainThread(() => world.Model.bankModel.Buy(gems));

        // One pack is worth 50, so with two answers the balance still rises by 50, not by 100.
        Assert.Equal(before + 50, world.Model.currencies.GetQuantity(hard));
        // The purchase's start is told first; the grant runs inside the store's notification, before that
        // notification reaches the later subscriber; a repeated success is told and not granted.
        Assert.Equal(["changed", "ConsumeInAppNotification", "changed", "changed", .. Enumerable.Repeat("changed", answers - 1)], world.Log);
        // One success line for two answers as well: the repeat is told to the model's listeners
        // but not reported to analytics again.
        Assert.Single(world.Analytics.Events, line => line.StartsWith("success psk-", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ATransactionIsHeldWhileGrantedAndOnceRecordedIsNotGrantedInAnyLaterSession()
    {
        using var world = await MetaWorld.Start();
        var granted = new GrantedTransactions(world.Prefs);
        // The first call takes the hold; the second is refused because the same instance still has
        // the transaction in progress.
        Assert.True(granted.TryBegin("fake-1"));
        Assert.False(granted.TryBegin("fake-1"));
        // Another instance over the same preferences can begin the transaction, so a hold lives in
        // its instance and is not stored. A session that ends in the middle of a grant therefore
        // does not block the next one.
        Assert.True(new GrantedTransactions(world.Prefs).TryBegin("fake-1"));

        // Abandon gives up the hold without recording, so the transaction can begin again.
        granted.Abandon("fake-1");
        Assert.True(granted.TryBegin("fake-1"));
        granted.Record("fake-1");

        // Unlike the hold, the record goes into the preferences, so a fresh instance refuses the
        // transaction.
        Assert.False(new GrantedTransactions(world.Prefs).TryBegin("fake-1"));
    }

    /// <summary>
    /// A kill between the grant's save and the record, or a grant whose save fails: the next session, which finds the
    /// purchase delivered again by the store's restore, keeps or gives the pack, never loses it.
    /// </summary>
    [Theory]
    [InlineData("prefs", 1, 2)]
    [InlineData("save", 0, 1)]
    public async Task APurchaseIsRecordedOnlyOnceItsGrantIsSavedSoNoKillLosesIt(string blocked, int packsSaved, int packsSavedAfterRedelivery)
    {
        using var world = await MetaWorld.Start();
        var hard = world.Get<Orn.Portable.Reference.CurrencyRef>(world.Fixture.HardCurrency);
        var before = SavedQuantity(world, hard);
        // A directory put where the atomic write wants its temporary file makes that write fail.
        // With "prefs" the grant is saved but its record is not; with "save" the grant itself does
        // not reach the disk.
        var blockedPath = (blocked == "prefs" ? Path.Combine(Platform.Engine.Application.persistentDataPath, Platform.Engine.StoredPreferences.FileName) : world.Offline.SavePath)
            + Platform.Engine.AtomicFile.TemporarySuffix;
        Directory.CreateDirectory(blockedPath);
        // The subscription ends with this block, so the first session's model no longer consumes
        // notifications when the purchase is delivered again.
        using (world.Model.iap.idIapNotifications.Subscribe(world.Model.iap.ConsumeIapIdNotification))
        {
            var gems = Assert.Single(world.Model.bankModel.GetVisibleProducts(), item => item.iapRef.productId == MetaWorld.GemsProduct.Sku);
            world.OnMainThread(() => world.Model.bankModel.Buy(gems));
        }

        // Kept because the redelivery below must carry the same transaction id; a different one
        // would be granted whatever had been recorded.
        var transaction = world.Model.bankPskWrapper.successfulBuy!.transactionId;
        Assert.Equal(before + (50 * packsSaved), SavedQuantity(world, hard));
        // The store is told to consume the product in both cases, even when the save failed.
        Assert.Contains("ConsumeProduct " + MetaWorld.GemsProduct.Sku + " " + transaction, world.Bank.calls);

        // The kill: what only memory held is gone; the next session starts from the disk.
        Directory.Delete(blockedPath);
        // Drops the preferences held in memory and reads the file again, so a record that could
        // not be written is gone.
        world.Offline.Runtime.Prefs.Reload();
        ((IDisposable)world.Model.iap).Dispose();
        var protocol = world.Offline.NewProtocol();
        var state = (await world.Offline.Run(protocol.StartSession)).data!;
        var rules = RulesOver(world, state);
        // Queued before the next model is built, so that the model finds the purchase unfinished,
        // as after a restart.
        world.Bank.unfinished.Add(new PskPurchaseResult(MetaWorld.GemsProduct.Sku, MetaWorld.GemsProduct, new PskTransaction(transaction), null));
        IapMetaModel next = null!;
        world.OnMainThread(() => next = new IapMetaModel(world.Model, world.Model, world.Model.metaNotifications, world.Reference, rules, protocol, world.Analytics));
        using (next)
        using (next.idIapNotifications.Subscribe(next.ConsumeIapIdNotification))
        {
            world.Step(3);
        }

        // In the "prefs" case the pack was saved without its record, so redelivery grants it
        // again: 1 pack becomes 2. In the "save" case nothing was kept and redelivery makes up for
        // it: 0 becomes 1.
        Assert.Equal(before + (50 * packsSavedAfterRedelivery), SavedQuantity(world, hard));
    }

    /// <summary>
    /// Goes through rules over a freshly loaded save, not through the running model, so a grant
    /// that is only in memory does not count.
    /// </summary>
    private static long SavedQuantity(MetaWorld world, Orn.Portable.Reference.CurrencyRef currency) =>
        RulesOver(world, world.Offline.Storage.Load()).currencyRules.GetQuantity(currency);

    private static PlayRules RulesOver(MetaWorld world, GameState state) =>
        new(state, world.Reference, world.Offline.Clock, new SilentEcoAnalytics(), world.Offline.Operations);

    [Theory]
    [InlineData(PskPurchaseOutcome.Failed, BankFailedBuy.Reasons.Error, PskBank.FailureMessage)]
    [InlineData(PskPurchaseOutcome.Cancelled, BankFailedBuy.Reasons.Cancelled, null)]
    public async Task AFailureGrantsNothingAndIsReported(PskPurchaseOutcome outcome, BankFailedBuy.Reasons reason, string? message)
    {
        using var world = await MetaWorld.Start();
        world.Bank.outcome = outcome;
        var notifications = new List<IapNotification>();
        var failures = new List<BankFailedBuy>();
        // A plain list takes the place of the consuming handler, so a notification sent by mistake
        // would show up here.
        using var granted = world.Model.iap.idIapNotifications.Subscribe(notifications.Add);
        using var failed = world.Model.iap.failedBuys.Subscribe(failure => failures.Add(failure.failure));

        world.OnMainThread(() => world.Model.bankModel.Buy(world.Model.bankModel.GetVisibleProducts()[0]));

        Assert.Empty(notifications);
        var failure = Assert.Single(failures);
        Assert.Equal(reason, failure.reason);
        Assert.Equal(message, failure.systemMessage);
        // For a cancelled purchase the message is null and the suffix becomes empty, which fits
        // any line; only the "failed " prefix is then checked.
        Assert.Contains(world.Analytics.Events, line => line.StartsWith("failed ", StringComparison.Ordinal) && line.EndsWith(message ?? "", StringComparison.Ordinal));
    }

    [Fact]
    public async Task APurchaseTheStoreNeverAnswersStaysPending()
    {
        using var world = await MetaWorld.Start();
        world.Bank.outcome = PskPurchaseOutcome.NeverAnswers;
        world.LogChanges();

        world.OnMainThread(() => world.Model.bankModel.Buy(world.Model.bankModel.GetVisibleProducts()[0]));

        var bank = world.Model.bankPskWrapper;
        // The single change is the purchase's start; with no answer there is nothing further to
        // tell.
        Assert.Equal(["changed"], world.Log);
        Assert.Equal(MetaWorld.GemsProduct.Sku, bank.buyRequested?.id);
        Assert.Null(bank.successfulBuy);
        Assert.True(bank.failedBuy.IsEmpty);
        // While its request is open the product is not available, so it cannot be bought a second
        // time.
        Assert.False(bank.IsProductAvailable(MetaWorld.GemsProduct.Sku!));
    }

    [Fact]
    public async Task TheStoreListIsOneListOfWhatTheStoreSellsWithItsPrices()
    {
        using var world = await MetaWorld.Start();

        var first = world.Model.bankModel.GetVisibleProducts();
        var second = world.Model.bankModel.GetVisibleProducts();

        // The same list instance must come back, so callers can ask for it repeatedly without a
        // new list being built.
        Assert.Same(first, second);
        var gems = Assert.Single(first);
        Assert.Equal(MetaWorld.GemsProduct.Price, gems.price);
        Assert.Equal(TimeSpan.MaxValue, world.Model.bankModel.GetTimeLeft(gems));
    }
}
